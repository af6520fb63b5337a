using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Frame;

/// <summary>Where a player would press a level's controls, for the bots that play through the screen.</summary>
public static class ControlPoints
{
    /// <summary>The centre of the first button under <paramref name="panel"/> that can be pressed, by name if given.</summary>
    public static Vector2? ButtonPoint(GameObject panel, string? name)
    {
        foreach (var button in panel.GetComponentsInChildren<Button>())
        {
            if (!button.IsInteractable() || (name is not null && !button.gameObject.name.Contains(name, StringComparison.Ordinal)))
                continue;
            return button.rectTransform.GetScreenQuad().center;
        }
        return null;
    }
}
