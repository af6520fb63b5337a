namespace Reef.Engine.UI;

/// <summary>
/// A receiver of pointer events. The event system looks from the object under the pointer up through its
/// parents for the first active object with an enabled handler of the event's kind, and calls every such
/// handler on that object.
/// </summary>
public interface IEventSystemHandler
{
}
