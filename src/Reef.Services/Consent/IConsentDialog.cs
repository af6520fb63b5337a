namespace Reef.Services.Consent;

/// <summary>
/// The consent dialog component: it knows whether data-protection consent applies to this player, keeps
/// the answers itself, and shows the dialog on request.
/// </summary>
public interface IConsentDialog
{
    bool IsGdprApplicable();

    ConsentStatus GetConsentStatus(string identifier);

    /// <summary>Shows the dialog; the answers are stored by the time the session closes.</summary>
    ConsentDialogSession Show(ConsentDialogContent content);
}
