using System.Numerics;
using Reef.Engine.Objects;

namespace Reef.Engine.UI;

/// <summary>What a pointer event knows: where the pointer is and was pressed, and what it pressed and hit.</summary>
public sealed class PointerEventData(EventSystem eventSystem)
{
    public EventSystem eventSystem { get; } = eventSystem;

    /// <summary>The finger (0 for the mouse, which is finger 0).</summary>
    public int pointerId { get; set; }

    /// <summary>Virtual-screen pixels, origin bottom left.</summary>
    public Vector2 position { get; set; }

    /// <summary>Movement since the last event of this press.</summary>
    public Vector2 delta { get; set; }

    public Vector2 pressPosition { get; set; }

    /// <summary>The topmost element under the pointer at this event.</summary>
    public RaycastResult pointerCurrentRaycast { get; set; }

    /// <summary>The topmost element under the pointer when it went down.</summary>
    public RaycastResult pointerPressRaycast { get; set; }

    /// <summary>The object that took the press (its down handler, or else its click handler).</summary>
    public GameObject? pointerPress { get; set; }

    /// <summary>The object hit when the pointer went down, whether it handles anything or not.</summary>
    public GameObject? rawPointerPress { get; set; }

    /// <summary>The object that receives the drag events of this press.</summary>
    public GameObject? pointerDrag { get; set; }

    public bool dragging { get; set; }

    /// <summary>Still a click if released over the pressed object (a drag taken by another object ends that).</summary>
    public bool eligibleForClick { get; set; }

    public bool IsPointerMoving() => delta != Vector2.Zero;
}
