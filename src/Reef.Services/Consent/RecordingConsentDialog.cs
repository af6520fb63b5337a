namespace Reef.Services.Consent;

/// <summary>A consent dialog for tests: whether consent applies and the stored answers are set by the test, which also closes the dialogs.</summary>
public sealed class RecordingConsentDialog : IConsentDialog
{
    public bool Applies { get; set; }

    public Dictionary<string, ConsentStatus> Answers { get; } = new();

    /// <summary>Every dialog shown, oldest first.</summary>
    public List<ConsentDialogSession> Shown { get; } = new();

    public bool IsGdprApplicable() => Applies;

    public ConsentStatus GetConsentStatus(string identifier) => Answers.GetValueOrDefault(identifier, ConsentStatus.Unknown);

    public ConsentDialogSession Show(ConsentDialogContent content)
    {
        var session = new ConsentDialogSession(content);
        Shown.Add(session);
        return session;
    }

    /// <summary>Answers every section of the open dialog and closes it, as a player would.</summary>
    public void Answer(bool value)
    {
        var session = Shown.Last(s => !s.IsClosed);
        foreach (var section in session.Content.Sections)
            Answers[section.Identifier] = value ? ConsentStatus.Yes : ConsentStatus.No;
        session.Close();
    }
}
