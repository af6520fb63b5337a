using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.UI;

/// <summary>
/// Sends pointer presses to the interface elements under them. Each frame, right after input is read, it
/// raycasts the canvases where the pointer went down, moved while down or came up, and sends down, up,
/// click and drag events to the handlers of the topmost element or its parents. A click is a release over
/// the object the press went to (a drag taken over by another object, such as a scroll view, cancels it).
/// With nothing pressed it does no work.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    readonly UIHierarchy hierarchy = new();
    readonly List<RaycastResult> hits = new();
    readonly PointerEventData pointer;
    readonly FocusNavigator focus;
    bool pressing;

    internal EventSystem(GameEngine engine) : base(engine)
    {
        pointer = new PointerEventData(this);
        focus = new FocusNavigator(engine, hierarchy, pointer);
    }

    /// <summary>The control the keys or the pad have focused, while the focus shows; null otherwise.</summary>
    public Selectable? focused => focus.Visible ? focus.Focused : null;

    /// <summary>Focuses <paramref name="selectable"/> and shows the focus, as a key press would.</summary>
    public void Focus(Selectable selectable) => focus.Focus(selectable);

    /// <summary>The event system of the engine running on this thread.</summary>
    public static EventSystem current => GameEngine.Current.UI;

    /// <summary>Virtual-screen pixels the pointer must move from its press before a drag begins.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>The object the current press went to, or null when nothing is pressed.</summary>
    public GameObject? currentPressed => pressing ? pointer.pointerPress : null;

    /// <summary>Every interface element under <c>eventData.position</c>, topmost first, into <paramref name="raycastResults"/> (cleared first).</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> raycastResults) =>
        hierarchy.Raycast(eventData.position, raycastResults);

    /// <summary>Whether the pointer is over any interface element that takes hits.</summary>
    public bool IsPointerOverGameObject()
    {
        hierarchy.Raycast(Engine.Input.PointerPosition, hits);
        return hits.Count > 0;
    }

    /// <summary>As <see cref="IsPointerOverGameObject()"/>; the mouse is every finger.</summary>
    public bool IsPointerOverGameObject(int pointerId) => IsPointerOverGameObject();

    /// <summary>
    /// For the window, once per drawn frame: the canvases to draw, back to front, each with its
    /// <see cref="Canvas.graphics"/> in drawing order and their draw members filled. The lists are reused.
    /// </summary>
    public IReadOnlyList<Canvas> UpdateDrawOrder() => hierarchy.PrepareDraw();

    internal void Register(Canvas canvas) => hierarchy.Register(canvas);

    internal void Unregister(Canvas canvas) => hierarchy.Unregister(canvas);

    internal void Register(FocusScope scope) => focus.Register(scope);

    internal void Unregister(FocusScope scope) => focus.Unregister(scope);

    /// <summary>Whether the pointer's last hit is <paramref name="go"/> or below it.</summary>
    internal bool IsPointerInside(GameObject go)
    {
        for (var t = pointer.pointerCurrentRaycast.gameObject?.transform; t is not null; t = t.parent)
            if (t.gameObject == go)
                return true;
        return false;
    }

    internal override void OnInput()
    {
        hierarchy.DriveRoots();
        var input = Engine.Input;
        if (input.PointerPressedThisFrame)
        {
            if (pressing)
                Release(input.PointerPosition);
            Press(input.PointerPosition);
        }
        else if (pressing && input.PointerDown)
        {
            if (input.PointerPosition != pointer.position)
                Move(input.PointerPosition);
        }
        else if (pressing)
            Release(input.PointerPosition);
        focus.Update();
    }

    internal override void OnLateFrame() => hierarchy.DriveRoots();

    // A press on something that outlives the scene (an advert card over the change of scene) goes on to
    // its release; a press on the old scene went with it.
    internal override void OnSceneUnloaded()
    {
        if (pressing && pointer.pointerPress is { IsAlive: true } press && press.activeInHierarchy)
        {
            if (pointer.pointerDrag is { IsAlive: false })
                pointer.pointerDrag = null;
            pointer.pointerCurrentRaycast = default;
            return;
        }
        Clear();
        focus.Clear();
    }

    void Press(Vector2 position)
    {
        pressing = true;
        pointer.position = position;
        pointer.pressPosition = position;
        pointer.delta = Vector2.Zero;
        pointer.dragging = false;
        pointer.eligibleForClick = true;
        var hit = RaycastPointer();
        pointer.pointerPressRaycast = pointer.pointerCurrentRaycast;
        var target = hit.gameObject;
        pointer.rawPointerPress = target;
        pointer.pointerPress = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(Engine, target, pointer, static (h, e) => h.OnPointerDown(e))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        pointer.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(target);
    }

    void Move(Vector2 position)
    {
        pointer.delta = position - pointer.position;
        pointer.position = position;
        RaycastPointer();
        var drag = pointer.pointerDrag;
        if (drag is null)
            return;
        if (!pointer.dragging && Vector2.Distance(position, pointer.pressPosition) >= pixelDragThreshold)
        {
            ExecuteEvents.Execute<IBeginDragHandler>(Engine, drag, pointer, static (h, e) => h.OnBeginDrag(e));
            pointer.dragging = true;
            if (pointer.pointerPress != drag)
            {
                // Another object took the gesture: the press ends without a click.
                ExecuteEvents.Execute<IPointerUpHandler>(Engine, pointer.pointerPress, pointer, static (h, e) => h.OnPointerUp(e));
                pointer.eligibleForClick = false;
                pointer.pointerPress = null;
                pointer.rawPointerPress = null;
            }
        }
        if (pointer.dragging)
            ExecuteEvents.Execute<IDragHandler>(Engine, drag, pointer, static (h, e) => h.OnDrag(e));
    }

    void Release(Vector2 position)
    {
        pointer.delta = position - pointer.position;
        pointer.position = position;
        var hit = RaycastPointer();
        var press = pointer.pointerPress;
        ExecuteEvents.Execute<IPointerUpHandler>(Engine, press, pointer, static (h, e) => h.OnPointerUp(e));
        if (press is not null && pointer.eligibleForClick && ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.gameObject) == press)
            ExecuteEvents.Execute<IPointerClickHandler>(Engine, press, pointer, static (h, e) => h.OnPointerClick(e));
        if (pointer.dragging)
            ExecuteEvents.Execute<IEndDragHandler>(Engine, pointer.pointerDrag, pointer, static (h, e) => h.OnEndDrag(e));
        Clear();
    }

    RaycastResult RaycastPointer()
    {
        hierarchy.Raycast(pointer.position, hits);
        var top = hits.Count > 0 ? hits[0] : default;
        pointer.pointerCurrentRaycast = top;
        return top;
    }

    void Clear()
    {
        pressing = false;
        pointer.pointerPress = null;
        pointer.rawPointerPress = null;
        pointer.pointerDrag = null;
        pointer.dragging = false;
        pointer.eligibleForClick = false;
        pointer.pointerCurrentRaycast = default;
    }
}
