using Reef.Engine.Objects;
using Reef.Engine.Scenes;

namespace Level4;

/// <summary>The four tutorial slides of Level 4; the level then starts over at once, without the tutorial.</summary>
public sealed class TutorialButton() : Frame.TutorialButtonBase(slideCount: 4)
{
    public GameObject panel = null!;

    protected override GameObject ClosingPanel => panel;

    protected override void Close()
    {
        base.Close();
        ReloadLater(0.8f, SceneManager.LoadScene);
    }
}
