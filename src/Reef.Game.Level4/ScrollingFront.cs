namespace Level4;

/// <summary>The bubbles nearest the eye, scrolling with the sinking view.</summary>
public sealed class ScrollingFront : ScrollingPicture
{
    public override float speed => -0.12f;
}
