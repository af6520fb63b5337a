namespace Reef.Services.Consent;

/// <summary>What the consent dialog asks: its sections and the privacy-policy links under them.</summary>
public sealed record ConsentDialogContent(IReadOnlyList<ConsentSection> Sections, IReadOnlyList<string> PrivacyPolicyUrls);
