namespace Reef.Services.Ads;

/// <summary>Why a request or a show failed.</summary>
public sealed record AdError(int Code, string Description);
