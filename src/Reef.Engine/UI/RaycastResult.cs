using System.Numerics;
using Reef.Engine.Objects;

namespace Reef.Engine.UI;

/// <summary>One interface element under a point.</summary>
public readonly record struct RaycastResult
{
    public GameObject? gameObject { get; init; }

    public Graphic? graphic { get; init; }

    /// <summary>The point tested, virtual-screen pixels.</summary>
    public Vector2 screenPosition { get; init; }

    /// <summary>The sorting order of the canvas the element is drawn by.</summary>
    public int sortingOrder { get; init; }

    /// <summary>The element's place in its canvas's drawing order (higher is nearer the top).</summary>
    public int depth { get; init; }

    /// <summary>Place in the list of results, 0 = topmost.</summary>
    public int index { get; init; }

    public bool isValid => gameObject is not null;
}
