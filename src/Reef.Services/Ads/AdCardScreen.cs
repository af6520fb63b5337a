using System.Globalization;
using System.Numerics;
using Reef.Engine.Audio;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;
using Reef.Engine.UI;
using Reef.Services.Overlay;

namespace Reef.Services.Ads;

/// <summary>
/// Shows the simulator's adverts in the window and keeps it ticking. A full-screen advert is a card above
/// everything with a countdown that turns into a close control; while it shows, the game's sound is paused
/// and the game gets no input. The banner is a slim strip at the very top that lets presses through.
/// </summary>
public sealed class AdCardScreen : MonoBehaviour, IAdScreen
{
    public const float BannerHeight = 110f;

    /// <summary>The card's button: every advertised game is one of the arcade's own.</summary>
    public const string FreeHere = "FREE IN REEF ARCADE";

    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = new(1f, 1f);

    Canvas? banner;
    readonly OverlayModal card = new();
    Text? countdown;
    GameObject? countdownBadge;
    Button? closeButton;
    Text? footer;
    string adUnit = "";
    float remaining;
    int shownSeconds;
    bool soundWasPaused;
    Action? closed;

    public OverlayLook look = new();

    /// <summary>The service this screen shows; it is moved on every frame in real time.</summary>
    public AdMediationSimulator? simulator;

    public bool IsShowingAdvert => card.IsOpen;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    protected override void Update()
    {
        simulator?.Tick(Time.unscaledDeltaTime);
        if (!card.IsOpen)
            return;
        if (remaining > 0f)
        {
            remaining -= Time.unscaledDeltaTime;
            ShowCountdown();
        }
        // The back key closes an advert that may be closed, as on a phone.
        else if (GameEngine.Current.Input.KeyDown(KeyCode.Escape))
            Close();
    }

    protected override void OnDestroy()
    {
        Close();
    }

    public void ShowBanner(HouseAdvert advert, BannerPosition position)
    {
        if (banner is not null)
            Destroy(banner.gameObject);
        banner = OverlayKit.Canvas("Ad Banner", OverlayLayers.Banner);
        var top = position == BannerPosition.Top;
        var edge = top ? 1f : 0f;
        var strip = OverlayKit.Element<Image>("Strip", banner, new Vector2(0f, edge), new Vector2(1f, edge),
            new Vector2(0f, (top ? -1f : 1f) * BannerHeight / 2f), new Vector2(0f, BannerHeight));
        strip.color = OverlayLook.Navy.WithAlpha(0.94f);
        strip.raycastTarget = false;
        var rim = OverlayKit.Element<Image>("Rim", strip, new Vector2(0f, top ? 0f : 1f), new Vector2(1f, top ? 0f : 1f), Vector2.Zero, new Vector2(0f, 6f));
        rim.color = OverlayLook.Gold;
        rim.raycastTarget = false;

        var picture = OverlayKit.Element<Image>("Picture", strip, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(70f, 0f), new Vector2(86f, 86f));
        OverlayKit.Picture(picture, advert.Picture, Vector4.Zero, OverlayLook.Teal);
        picture.preserveAspect = true;
        picture.raycastTarget = false;
        Banner(strip, advert.Title, OverlayKit.Body, Color.white, new Vector2(0f, 18f), bold: true);
        Banner(strip, advert.Tagline, OverlayKit.Small - 4, OverlayLook.Cream, new Vector2(0f, -22f), bold: false);

        var badge = OverlayKit.Element<Image>("Ad Badge", strip, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-70f, 0f), new Vector2(84f, 48f));
        OverlayKit.Picture(badge, look.PrimaryButton, look.ButtonBorder, OverlayLook.Orange, cornerScale: 0.5f);
        badge.raycastTarget = false;
        OverlayKit.Label(badge, "Ad", 30, Color.white, TextAnchor.MiddleCenter, new Vector2(0f, 2f), new Vector2(84f, 48f), bold: true);
    }

    void Banner(Image strip, string text, int size, Color colour, Vector2 offset, bool bold)
    {
        // A line is a little taller than its size: the box holds the whole line.
        var label = OverlayKit.Element<Text>("Text", strip, new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), offset + new Vector2(-20f, 0f), new Vector2(-300f, size * 1.25f));
        OverlayKit.Style(label, text, size, colour, TextAnchor.MiddleLeft, bold);
    }

    public void ShowAdvert(HouseAdvert advert, string unit, float closeAfterSeconds, bool personalised, Action whenClosed)
    {
        Close();
        adUnit = unit;
        remaining = closeAfterSeconds;
        shownSeconds = -1;
        closed = whenClosed;
        soundWasPaused = AudioListener.pause;
        AudioListener.pause = true;
        var canvas = card.Open("Advert", OverlayLayers.Advert, 0.9f);
        var panel = OverlayKit.Panel(canvas, look, new Vector2(0f, -20f), new Vector2(920f, 1420f));

        var badge = OverlayKit.Element<Image>("Ad Badge", panel, TopLeft, TopLeft, new Vector2(120f, -175f), new Vector2(120f, 64f));
        OverlayKit.Picture(badge, look.PrimaryButton, look.ButtonBorder, OverlayLook.Orange, cornerScale: 0.5f);
        OverlayKit.Label(badge, "Ad", 36, Color.white, TextAnchor.MiddleCenter, new Vector2(0f, 3f), new Vector2(120f, 64f), bold: true);
        // The advertised game's name is the card's title, on the ribbon; the badge and the countdown sit under it.
        OverlayKit.Ribbon(panel, look, advert.Title, 700f);
        var kind = OverlayKit.Centred<Text>("Kind", panel, new Vector2(0f, -560f), new Vector2(840f, 50f));
        OverlayKit.Style(kind, personalised ? "Personalised" : "Not personalised", OverlayKit.Small, OverlayLook.Grey, TextAnchor.MiddleCenter, bold: false);

        countdownBadge = OverlayKit.Element<Image>("Countdown", panel, TopRight, TopRight, new Vector2(-100f, -185f), new Vector2(120f, 126f)).gameObject;
        OverlayKit.Picture(countdownBadge.GetComponent<Image>()!, look.RoundButton, Vector4.Zero, OverlayLook.Teal);
        countdown = OverlayKit.Label(countdownBadge.GetComponent<Image>()!, "", OverlayKit.ButtonText, Color.white, TextAnchor.MiddleCenter, new Vector2(0f, 6f), new Vector2(120f, 120f), bold: true);
        OverlayKit.Outline(countdown, OverlayLook.Navy, 4f);

        closeButton = OverlayKit.Button(panel, "", look.RoundPrimaryButton, Vector4.Zero, OverlayLook.Orange, Vector2.Zero, new Vector2(120f, 126f), Close);
        var closeRect = closeButton.rectTransform;
        closeRect.anchorMin = closeRect.anchorMax = TopRight;
        closeRect.anchoredPosition = new Vector2(-100f, -185f);
        var cross = OverlayKit.Centred<Image>("Cross", closeButton, new Vector2(0f, 4f), new Vector2(72f, 72f));
        OverlayKit.Picture(cross, look.CloseIcon, Vector4.Zero, Color.white);
        cross.raycastTarget = false;

        var picture = OverlayKit.Centred<Image>("Picture", panel, new Vector2(0f, 150f), new Vector2(600f, 600f));
        OverlayKit.Picture(picture, advert.Picture, Vector4.Zero, OverlayLook.Teal);
        picture.preserveAspect = true;
        picture.gameObject.AddComponent<Breathe>();

        // The tagline wraps onto a second line inside the card and shrinks only if two lines are not enough;
        // narrower than the card, so a line that would just miss the width breaks into two even halves
        // instead of leaving its last word alone.
        var tagline = OverlayKit.Label(panel, advert.Tagline, OverlayKit.Body, OverlayLook.Navy, TextAnchor.MiddleCenter, new Vector2(0f, -240f), new Vector2(620f, 120f));
        tagline.resizeTextForBestFit = true;
        tagline.resizeTextMinSize = OverlayKit.Small;
        tagline.resizeTextMaxSize = OverlayKit.Body;
        // The advertised game is already here: its button goes back to the game as if the advert had played out.
        var free = OverlayKit.Button(panel, FreeHere, look.SecondaryButton, look.ButtonBorder, OverlayLook.Teal, new Vector2(0f, -410f), new Vector2(760f, 110f), Close);
        free.GetComponentInChildren<Text>()!.fontSize = 48;
        footer = OverlayKit.Label(panel, "", OverlayKit.Small, OverlayLook.Grey, TextAnchor.MiddleCenter, new Vector2(0f, -630f), new Vector2(840f, 50f));
        ShowCountdown();
    }

    /// <summary>Shows the whole seconds left; the texts change only when that number does.</summary>
    void ShowCountdown()
    {
        var left = Math.Max(0, (int)MathF.Ceiling(remaining));
        if (left == shownSeconds)
            return;
        shownSeconds = left;
        var open = left > 0;
        countdownBadge!.SetActive(open);
        closeButton!.gameObject.SetActive(!open);
        var seconds = left.ToString(CultureInfo.InvariantCulture);
        countdown!.text = seconds;
        var rewarded = adUnit == AdUnits.RewardedVideo;
        footer!.text = (open, rewarded) switch
        {
            (true, true) => $"Your reward is on its way: {seconds} s",
            (true, false) => $"You can close this advert in {seconds} s",
            (false, true) => "Thanks for watching! Close to go on.",
            _ => "Close to go back to the game.",
        };
    }

    /// <summary>Closes the advert on screen (the close control; the back key once it may be closed).</summary>
    public void Close()
    {
        if (!card.IsOpen)
            return;
        card.Close();
        countdown = null;
        countdownBadge = null;
        closeButton = null;
        footer = null;
        AudioListener.pause = soundWasPaused;
        var then = closed;
        closed = null;
        then?.Invoke();
    }
}
