namespace Reef.Services.Ads;

/// <summary>One advert impression as the mediation service reports it; the revenue is in US dollars and may be missing.</summary>
public sealed record ImpressionData(string AdNetwork, string InstanceName, string AdUnit, double? Revenue);
