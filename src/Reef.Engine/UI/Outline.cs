using System.Numerics;

namespace Reef.Engine.UI;

/// <summary>A rim around the graphic on the same object: copies shifted by <see cref="Shadow.effectDistance"/> in every direction.</summary>
public sealed class Outline : Shadow
{
    public Outline() => effectDistance = new Vector2(4f, 4f);
}
