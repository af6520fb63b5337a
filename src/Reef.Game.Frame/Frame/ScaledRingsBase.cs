using System.Numerics;

namespace Frame;

/// <summary>The ring flight of Levels 2 and 6: small rings that shrink a little further on the way.</summary>
public abstract class ScaledRingsBase() : RingsBase(ringSpeed: 13f, launchInterval: 0.1f, scaleSpeed: 0.3f)
{
    static readonly Vector2 InitialScale = new(0.45f, 0.45f);
    static readonly Vector2 FinalScale = new(0.35f, 0.35f);

    public Vector2 scaleInit;
    public Vector2 scaleTarget;

    protected override Vector3 StartScale => new(scaleInit, 0f);

    protected override Vector2 EndScale => scaleTarget;

    protected override void OnEnable()
    {
        scaleInit = InitialScale;
        scaleTarget = FinalScale;
        base.OnEnable();
    }
}
