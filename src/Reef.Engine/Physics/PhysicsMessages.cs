using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Engine.Physics;

/// <summary>Delivers physics callbacks to the behaviours of an object.</summary>
internal static class PhysicsMessages
{
    /// <summary>
    /// Calls <paramref name="message"/> on every woken behaviour of <paramref name="target"/> while it is active;
    /// switched-off behaviours get contact reports too, as the game's scripts expect.
    /// </summary>
    public static void Send(GameEngine engine, GameObject target, PhysicsMessage message, Collider2D? other, Collision2D? collision)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count && target.activeInHierarchy; i++)
        {
            if (components[i] is not MonoBehaviour mb || !mb.IsAlive || !mb.awoken)
                continue;
            try
            {
                switch (message)
                {
                    case PhysicsMessage.TriggerEnter:
                        mb.CallOnTriggerEnter2D(other!);
                        break;
                    case PhysicsMessage.TriggerExit:
                        mb.CallOnTriggerExit2D(other!);
                        break;
                    case PhysicsMessage.CollisionEnter:
                        mb.CallOnCollisionEnter2D(collision!);
                        break;
                    case PhysicsMessage.CollisionExit:
                        mb.CallOnCollisionExit2D(collision!);
                        break;
                    case PhysicsMessage.MouseUpAsButton:
                        mb.CallOnMouseUpAsButton();
                        break;
                }
            }
            catch (Exception e)
            {
                engine.ReportException(mb, e);
            }
        }
    }
}
