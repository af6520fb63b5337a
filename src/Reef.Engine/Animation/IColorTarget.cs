using Reef.Engine.Rendering;

namespace Reef.Engine.Animation;

/// <summary>Something whose colour (and alpha) an animation clip can drive.</summary>
public interface IColorTarget
{
    Color color { get; set; }
}
