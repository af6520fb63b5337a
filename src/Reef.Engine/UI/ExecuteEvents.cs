using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.UI;

/// <summary>Finds the object that handles an event (the hit object or its nearest parent that can) and calls its handlers.</summary>
internal static class ExecuteEvents
{
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.transform; t is not null; t = t.parent)
            if (HasHandler<T>(t.gameObject))
                return t.gameObject;
        return null;
    }

    /// <summary>Calls every live handler of <typeparamref name="T"/> on <paramref name="target"/>; a throwing handler is logged.</summary>
    public static void Execute<T>(GameEngine engine, GameObject? target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        if (target is null || !target.activeInHierarchy)
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !IsLive(c))
                continue;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                engine.ReportException(c, e);
            }
        }
    }

    /// <summary>Sends the event to the first handler found from <paramref name="start"/> up, and says which object took it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameEngine engine, GameObject? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        Execute(engine, target, data, call);
        return target;
    }

    static bool HasHandler<T>(GameObject go) where T : class
    {
        if (!go.activeInHierarchy)
            return false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && IsLive(components[i]))
                return true;
        return false;
    }

    static bool IsLive(Component c) => c.IsAlive && (c is not Behaviour b || b.enabled);
}
