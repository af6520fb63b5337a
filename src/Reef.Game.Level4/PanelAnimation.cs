namespace Level4;

/// <summary>The panel zoom of Level 4: a close request while the zoom-out runs changes nothing.</summary>
public sealed class PanelAnimation : Frame.PanelAnimationBase
{
    protected override bool RestartsRunningZoomOut => false;
}
