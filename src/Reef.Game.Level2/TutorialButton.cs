using Reef.Engine.Objects;

namespace Level2;

/// <summary>The three tutorial slides of Level 2; the tutorial counts as seen only when its panel starts to zoom out.</summary>
public sealed class TutorialButton() : Frame.TutorialButtonBase(slideCount: 3)
{
    public GameObject panel = null!;

    protected override GameObject ClosingPanel => panel;

    protected override void Close() => Invoke(() =>
    {
        ClearTutorialFlag();
        ZoomOut(panel);
    }, CloseDelay);
}
