/*
 * Crosses the view sideways while its height follows the camera at an offset chosen for each pass.
 * ResetPass reads left to pick the starting side and facing, so FixedUpdate must flip left before
 * calling it. A stop takes effect only at an edge, which lets the current crossing finish.
 */
using System.Numerics;
using Reef.Engine.Core;

namespace Level4;

/// <summary>A side crosser: it swims across the view at a fixed height, then crosses back from the side it reached at a new one.</summary>
public sealed class Enemy5Script : EnemyScript
{
    const float Swim = 0.04f;
    const float StartX = 4f;
    const float Edge = 5f;

    public bool left = true;
    public float positionYOffset;

    protected override float Slowed => 0.5f;

    public void ResetPosition() => ResetPass();

    protected override void ResetPass()
    {
        TakeSpeed();
        var y = cam.transform.localPosition.Y;
        var scale = transform.localScale;
        transform.localPosition = new Vector3(left ? StartX : -StartX, y, 0f);
        transform.localScale = new Vector3(left ? 1f : -1f, scale.Y, 1f);
        positionYOffset = Rand.Range(-2, 3);
    }

    protected override void FixedUpdate()
    {
        var p = transform.localPosition;
        p.X += (left ? -Swim : Swim) * slowMulti;
        p.Y = cam.transform.position.Y + positionYOffset;
        transform.localPosition = p with { Z = 0f };
        // Swimming left from 4 to past -5 takes about 225 steps at full speed; the next pass then
        // starts at -4.
        if (p.X < -Edge)
            left = false;
        else if (p.X > Edge)
            left = true;
        else
            return;
        if (stop)
            gameObject.SetActive(false);
        else
            ResetPass();
    }
}
