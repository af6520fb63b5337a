namespace Reef.Services.Ads;

/// <summary>What the service tells about the advert an event concerns.</summary>
public sealed record AdInfo(string AdUnit, string AdNetwork, string InstanceName);
