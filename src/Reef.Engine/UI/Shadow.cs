using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Engine.UI;

/// <summary>A copy of the graphic on the same object, drawn behind it in one colour, shifted by <see cref="effectDistance"/>.</summary>
public class Shadow : Behaviour
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Shift in canvas pixels (y up); for an <see cref="Outline"/>, the width on each side.</summary>
    public Vector2 effectDistance { get; set; } = new(1f, -1f);

    /// <summary>The effect's alpha is multiplied by the graphic's drawn alpha.</summary>
    public bool useGraphicAlpha { get; set; } = true;
}
