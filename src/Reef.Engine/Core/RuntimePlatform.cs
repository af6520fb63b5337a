/*
 * Tells an engine which kind of host it runs under, Headless unless EngineOptions says otherwise.
 */
namespace Reef.Engine.Core;

public enum RuntimePlatform
{
    Desktop,
    Headless,
}
