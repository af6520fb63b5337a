namespace Reef.Services.Consent;

/// <summary>What the consent dialog asks: its sections and the privacy-policy links under them.</summary>
/// <param name="LinkRefused">Told of a link the dialog will not open (see <see cref="SafeLink"/>) or the machine cannot open, so the game can say so.</param>
public sealed record ConsentDialogContent(IReadOnlyList<ConsentSection> Sections, IReadOnlyList<string> PrivacyPolicyUrls, Action<string>? LinkRefused = null);
