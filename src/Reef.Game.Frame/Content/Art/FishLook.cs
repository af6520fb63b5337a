using SkiaSharp;

namespace Reef.Game.Content.Art;

/// <summary>One fish design: body outline, tail, pattern and its two colours.</summary>
internal sealed record FishLook(FishBody Body, FishTail Tail, FishPattern Pattern, SKColor Main, SKColor Second);
