/// <summary>One entry of the ring ledger.</summary>
/// <param name="Asked">The change the caller asked for.</param>
/// <param name="Applied">The change made: less than asked only where the total met the limit of a whole number.</param>
/// <param name="Total">The stored total afterwards.</param>
/// <param name="Item">What a purchase bought (its purchase key); null for other reasons.</param>
public readonly record struct RingChange(RingReason Reason, int Asked, int Applied, int Total, string? Item);
