/*
 * Tells ObjectRegistry.RunUpdates which callback to call on each running behaviour.
 */
namespace Reef.Engine.Objects;

internal enum Phase
{
    Update,
    FixedUpdate,
    LateUpdate,
    Gui,
}
