using System.Numerics;
using Reef.Engine.Core;

namespace Level4;

/// <summary>A faller: drops through the view from above at a tilt, then falls again from the top at a new place.</summary>
public sealed class Enemy1Script : EnemyScript
{
    const float FallStep = 0.08f;
    const float Edge = 7f;
    const float SideRange = 3f;

    protected override float Slowed => 0.7f;

    public void resetPosition() => ResetPass();

    protected override void ResetPass()
    {
        TakeSpeed();
        transform.position = new Vector3(Rand.Range(-SideRange, SideRange), cam.transform.position.Y + Edge, 0f);
        var turn = transform.eulerAngles;
        transform.eulerAngles = turn with { Z = Rand.Range(-50, 50) };
    }

    protected override void FixedUpdate()
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y - FallStep * slowMulti, 0f);
        if (transform.position.Y >= cam.transform.position.Y - Edge)
            return;
        if (stop)
            gameObject.SetActive(false);
        else
            ResetPass();
    }
}
