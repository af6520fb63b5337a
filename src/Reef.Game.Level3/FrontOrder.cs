using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level3;

/// <summary>Draws the pieces of the level's score in front of the field while the game-over screens show.</summary>
internal static class FrontOrder
{
    const int InFront = 13;

    /// <summary>Gives every child of <paramref name="parent"/> that draws the front drawing order.</summary>
    public static void Apply(GameObject parent)
    {
        var t = parent.transform;
        for (var i = 0; i < t.childCount; i++)
            if (t.GetChild(i).GetComponent<Renderer>() is { } renderer)
                renderer.sortingOrder = InFront;
    }
}
