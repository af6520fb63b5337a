/*
 * Logs the pointer callbacks it receives as short strings in arrival order, so that a test can
 * compare the whole sequence with an expected list. Setting throwOnClick also makes the click
 * handler fail.
 */
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Reef.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets, as the game's own press and bounce handlers would see them.</summary>
public sealed class PointerRecorder : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public List<string> events = new();
    public bool throwOnClick;

    public void OnPointerDown(PointerEventData eventData) => events.Add("down");
    public void OnPointerUp(PointerEventData eventData) => events.Add("up");
    public void OnBeginDrag(PointerEventData eventData) => events.Add("begin");
    public void OnDrag(PointerEventData eventData) => events.Add("drag");
    public void OnEndDrag(PointerEventData eventData) => events.Add("end");

    public void OnPointerClick(PointerEventData eventData)
    {
        // The entry is added before the throw, so a failing click is still logged; a null
        // pointerPress leaves the name blank.
        events.Add($"click {eventData.pointerPress?.name} at x {eventData.position.X}");
        if (throwOnClick)
            throw new InvalidOperationException("bounce failed");
    }
}
