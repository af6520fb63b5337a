namespace Reef.Game.Content.Art;

/// <summary>The body outlines a fish can have.</summary>
internal enum FishBody
{
    Round,
    Long,
    Tall,
    Puffer,
    Teardrop,
    Box,
}
