using System.Numerics;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.UI;
using Reef.Services.Ads;

namespace Frame.Autoplay;

/// <summary>
/// A bot's hand on the screen, as a player's finger: a tap is a press and, one frame later, a release at the
/// same point; after a tap it waits as long as it was told; a panel that just opened is still zooming in, so
/// taps wait until it has settled; an advert over the game is closed once it may be.
/// </summary>
public sealed class ScreenHand
{
    const float PanelSettleSeconds = 0.8f;

    /// <summary>The advert's own canvas over the game.</summary>
    const string AdvertCard = "Advert";

    /// <summary>The advert's close control, a round button without a caption.</summary>
    const string CloseControl = "Button ";

    Vector2? pressed;
    float readyAt;
    GameObject? panelInSight;

    /// <summary>Lets go of the last tap's press; true on that frame, which the bot then leaves alone.</summary>
    public bool Release(ref InputFrame frame)
    {
        if (pressed is not { } held)
            return false;
        frame.PointerDown = false;
        frame.PointerPosition = held;
        pressed = null;
        return true;
    }

    /// <summary>
    /// While an advert covers the game, taps its close control once it shows (after the advert's countdown),
    /// as a player does; true while the advert is up, and the bot waits.
    /// </summary>
    public bool Dismiss(ref InputFrame frame, float now)
    {
        if (EngineObject.FindObjectOfType<AdCardScreen>() is not { IsShowingAdvert: true })
            return false;
        if (!Ready(now) || GameObject.Find(AdvertCard) is not { } card)
            return true;
        foreach (var button in card.GetComponentsInChildren<Button>())
        {
            if (button.gameObject.name != CloseControl || !button.IsInteractable())
                continue;
            Tap(ref frame, button.rectTransform.GetScreenQuad().center, now, PanelSettleSeconds);
            break;
        }
        return true;
    }

    /// <summary>Notes the panel open now (or none).</summary>
    public void See(GameObject? panel, float now)
    {
        if (panel == panelInSight)
            return;
        panelInSight = panel;
        if (panel is not null)
            readyAt = Math.Max(readyAt, now + PanelSettleSeconds);
    }

    public bool Ready(float now) => now >= readyAt;

    /// <summary>Presses at <paramref name="point"/> and waits <paramref name="wait"/> seconds after it.</summary>
    public void Tap(ref InputFrame frame, Vector2 point, float now, float wait)
    {
        frame.PointerDown = true;
        frame.PointerPosition = point;
        pressed = point;
        readyAt = now + wait;
    }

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
