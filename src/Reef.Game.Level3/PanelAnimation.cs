namespace Level3;

/// <summary>The panel zoom of this scene.</summary>
public sealed class PanelAnimation : Frame.PanelAnimationBase
{
}
