using Reef.Engine.Objects;

namespace Level1;

/// <summary>The five tutorial slides of Level 1.</summary>
public sealed class TutorialButton() : Frame.TutorialButtonBase(slideCount: 5)
{
    public GameObject tutorialPanel = null!;

    protected override GameObject ClosingPanel => tutorialPanel;
}
