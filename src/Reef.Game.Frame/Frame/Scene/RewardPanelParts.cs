using Reef.Engine.Objects;
using Reef.Engine.UI;
using Reef.Game.Scenes;

namespace Frame.Scene;

/// <summary>What <see cref="RewardPanelUi"/> made, for the level's own wiring.</summary>
/// <typeparam name="TPanel">The level's reward panel.</typeparam>
public sealed class RewardPanelParts<TPanel>(GameObject gameObject, TPanel panel, Frame.PanelAnimationBase animation, Button stopButton, Button closeButton)
    where TPanel : Frame.RewardPanelBase
{
    /// <summary>The object the level activates to open the panel (left inactive): the shade, with the card on it.</summary>
    public GameObject gameObject { get; } = gameObject;

    /// <summary>The reward panel on the card; every scene reference but the level's game-over display is set.</summary>
    public TPanel panel { get; } = panel;

    /// <summary>The card's zoom; its zoom-out switches <see cref="gameObject"/> off.</summary>
    public Frame.PanelAnimationBase animation { get; } = animation;

    public Button stopButton { get; } = stopButton;

    public Button closeButton { get; } = closeButton;

    /// <summary>
    /// Lets the grant land on the level's game-over card the panel closes onto, so the run ends showing its
    /// multiplied rings and the new best; the panel's own score row, which would only show the numbers
    /// before the grant, is hidden.
    /// </summary>
    public void GrantOnto(Text score, Text best)
    {
        panel.currentScore.transform.parent!.gameObject.SetActive(false);
        panel.bestScore.transform.parent!.gameObject.SetActive(false);
        panel.currentScore = score;
        panel.bestScore = best;
    }
}
