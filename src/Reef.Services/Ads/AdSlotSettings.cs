namespace Reef.Services.Ads;

/// <summary>How one kind of advert behaves in the simulator.</summary>
/// <param name="FillRate">Chance in [0, 1] that a request fills.</param>
/// <param name="LoadSeconds">Real seconds a request takes to fill or fail.</param>
/// <param name="CloseAfterSeconds">Real seconds a shown advert counts down before it may be closed (a banner's refresh period).</param>
public readonly record struct AdSlotSettings(double FillRate, float LoadSeconds, float CloseAfterSeconds);
