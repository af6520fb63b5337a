using System.Numerics;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Services.Overlay;

namespace Reef.Services.Review;

/// <summary>The store's rating card: five stars to choose from, "Not now", and "Submit" once a star is chosen.</summary>
public sealed class RatingCard(OverlayLook look) : IReviewScreen
{
    public const int Stars = 5;
    const float StarSize = 150f;

    /// <summary>
    /// Seconds the card ignores presses: it comes unasked, as the daily panel closes, while the player's
    /// finger is already on its way to the menu below, so a first tap is not taken for a rating.
    /// </summary>
    public const float DeafSeconds = 1f;

    readonly OverlayModal modal = new();

    public void ShowRatingCard(Action<int?> answered)
    {
        if (modal.IsOpen)
            return;
        var canvas = modal.Open("Rating Card", OverlayLayers.Dialog, 0.75f, back: () => Answer(null), DeafSeconds);
        var panel = OverlayKit.Panel(canvas, look, Vector2.Zero, new Vector2(920f, 820f));
        OverlayKit.Ribbon(panel, look, "Rate the reef");
        OverlayKit.Label(panel, "Enjoying Reef Arcade? Tap a star.", OverlayKit.Body, OverlayLook.Navy, TextAnchor.MiddleCenter, new Vector2(0f, 230f), new Vector2(840f, 60f));

        // An unchosen star is the gold one faded into the panel.
        var chosenTint = look.StarIcon is null ? OverlayLook.Gold : Color.white;
        var unchosenTint = chosenTint.WithAlpha(0.3f);
        var chosen = 0;
        var stars = new Image[Stars];
        Button? submit = null;
        void Choose(int count)
        {
            chosen = count;
            for (var i = 0; i < Stars; i++)
                stars[i].color = i < count ? chosenTint : unchosenTint;
            submit!.interactable = true;
            submit.GetComponent<Image>()!.sprite = look.PrimaryButton;
            if (look.PrimaryButton is null)
                submit.GetComponent<Image>()!.color = OverlayLook.Orange;
        }
        for (var i = 0; i < Stars; i++)
        {
            var count = i + 1;
            var star = OverlayKit.Centred<Image>("Star " + count, panel, new Vector2((i - 2) * (StarSize + 18f), 30f), new Vector2(StarSize, StarSize));
            star.sprite = look.StarIcon;
            star.color = unchosenTint;
            var button = star.gameObject.AddComponent<Button>();
            button.pressedScale = 0.9f;
            button.onClick.AddListener(() => Choose(count));
            stars[i] = star;
        }

        void Answer(int? stars)
        {
            modal.Close();
            answered(stars);
        }
        OverlayKit.Button(panel, "NOT NOW", look.SecondaryButton, look.ButtonBorder, OverlayLook.Teal, new Vector2(-215f, -250f), new Vector2(400f, 150f), () => Answer(null));
        submit = OverlayKit.Button(panel, "SUBMIT", look.DisabledButton, look.ButtonBorder, OverlayLook.Grey, new Vector2(215f, -250f), new Vector2(400f, 150f), () => Answer(chosen));
        submit.interactable = false;
    }
}
