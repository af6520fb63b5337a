namespace Level4;

/// <summary>The deepest water, scrolling with the sinking view.</summary>
public sealed class ScrollBackground0 : ScrollingPicture
{
    public override float speed => -0.16f;
}
