namespace Reef.Services.Consent;

/// <summary>One question of the consent dialog: a toggle the player switches on or off.</summary>
public sealed record ConsentSection(string Identifier, string Title, string Description, bool InitialValue);
