using Reef.Engine.Objects;

namespace Level6;

/// <summary>The five tutorial slides of Level 6; the level then loads again without the fade.</summary>
public sealed class TutorialButton() : Frame.TutorialButtonBase(slideCount: 5)
{
    public GameObject tutorialPanel = null!;

    protected override GameObject ClosingPanel => tutorialPanel;

    protected override void Close()
    {
        base.Close();
        ReloadLater(1f, static level => Singleton.LevelManager.LoadLevelNoFade(level));
    }
}
