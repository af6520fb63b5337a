using Reef.Engine.Objects;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Frame.Scene;

/// <summary>
/// A level's tutorial as every level shows it: slides on a card over a deep shade, each with a title, a
/// picture the level draws, a line of text and a "next" button; the last slide's button is "play". The
/// level's stepper (<typeparamref name="TStepper"/>) on the card turns the slides. Titles and lines that name
/// the controls are worded for the device the player last used.
/// </summary>
public static class TutorialShell<TBounce, TZoom>
    where TBounce : AnimateButtonBase, new()
    where TZoom : PanelAnimationBase, new()
{
    // The slide frame's picture window spans about y = -160 (its sand) to +510 of the card; the button sits
    // on the cream below it.
    public const float PictureY = 205f;
    const float TitleY = 420f;
    const float BodyY = -45f;
    const float ButtonY = -390f;
    static readonly (float w, float h) TitleBox = (760f, 100f);
    static readonly (float w, float h) BodyBox = (740f, 170f);

    /// <summary>Builds the tutorial on <paramref name="canvas"/> and returns its shade, named <paramref name="name"/>.</summary>
    /// <param name="illustrate">Draws slide <c>i</c>'s picture around <see cref="PictureY"/>.</param>
    /// <param name="onPlay">What the last slide's button does besides turning the stepper.</param>
    /// <param name="wire">Gives the stepper what it needs of the card (the card, then the shade).</param>
    public static GameObject Build<TStepper>(SceneObject canvas, string name, IReadOnlyList<(DeviceText title, DeviceText body)> slides,
        Action<SceneObject, int> illustrate, Action? onPlay, Action<TStepper, GameObject, GameObject>? wire = null)
        where TStepper : TutorialButtonBase, new()
    {
        var shade = LevelUi<TBounce, TZoom>.Shade(canvas, name);
        var card = LevelUi<TBounce, TZoom>.Card(shade, "slide.frame", (0f, 0f));
        var pages = new GameObject[slides.Count];
        var controls = new GameObject[slides.Count];
        var last = slides.Count - 1;
        card.With<TStepper>(out var stepper, t => wire?.Invoke(t, card.gameObject, shade.gameObject));
        for (var i = 0; i < slides.Count; i++)
        {
            var (title, body) = slides[i];
            var slide = SceneObject.Under(card.transform, $"Slide{i + 1}").Stretch();
            LevelUi<TBounce, TZoom>.Label(slide, "Title", title, Look.Heading, (0f, TitleY), TitleBox, onWater: true);
            illustrate(slide, i);
            LevelUi<TBounce, TZoom>.Label(slide, "Body", body, Look.Body, (0f, BodyY), BodyBox, onWater: true);
            Action click = stepper.OnButtonClick;
            if (i == last && onPlay is not null)
                click += onPlay;
            controls[i] = LevelUi<TBounce, TZoom>.Button(slide, i < last ? "Next" : "Play", ButtonColour.Primary, (0f, ButtonY), click, i < last ? "NEXT" : "PLAY", i < last ? "arrow" : "play").gameObject;
            if (i > 0)
                slide.Inactive();
            pages[i] = slide.gameObject;
        }
        stepper.slides = pages;
        stepper.controls = controls;
        return shade.gameObject;
    }
}
