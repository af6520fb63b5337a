namespace Level4;

/// <summary>The drifting specks in the middle distance, scrolling with the sinking view.</summary>
public sealed class ScrollBackground1 : ScrollingPicture
{
    public override float speed => -0.14f;
}
