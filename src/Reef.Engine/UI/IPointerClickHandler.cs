namespace Reef.Engine.UI;

/// <summary>The pointer went down and up over this object (or a child) without leaving for a drag.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
