namespace Reef.Engine.Raylib;

/// <summary>How a shape lies to the area an opaque panel hides.</summary>
enum Overlap
{
    Outside,
    Across,
    Inside,
}
