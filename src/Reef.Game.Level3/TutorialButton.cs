using Reef.Engine.Objects;

namespace Level3;

/// <summary>The three tutorial slides of Level 3; closing them tells the level to show its playing canvas.</summary>
public sealed class TutorialButton() : Frame.TutorialButtonBase(slideCount: 3)
{
    public GameObject panel = null!;
    public UIController uIController = null!;

    protected override GameObject ClosingPanel => panel;

    protected override void Close()
    {
        base.Close();
        Invoke(uIController.OnTutorialClose, CloseDelay);
    }
}
