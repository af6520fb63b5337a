/*
 * Weaves one enemy around the sinking view, with vertical and sideways directions that flip
 * independently at limits measured from the camera. SetEnable(true) puts it below the view and
 * lets FixedUpdate weave; SetEnable(false) makes FixedUpdate lift it instead, then switch its
 * object off. This override works through active and leaves the inherited stop flag alone.
 */
using System.Numerics;

namespace Level4;

/// <summary>A zig-zag swimmer: it weaves up and down and from side to side across the view, and rises away when told to stop.</summary>
public sealed class Enemy2Script : EnemyScript
{
    const float Rise = 0.05f;
    const float Sink = 0.07f;
    const float Side = 0.05f;
    const float LeaveRise = 0.04f;
    const float Top = 4f;
    const float Bottom = 5f;
    const float SideTurn = 3f;
    const float StartBelow = 6f;
    const float LeaveAbove = 5f;

    public bool active;
    public bool left = true;
    public bool up = true;
    public float cameraPosY;
    public float cameraPosX;
    public Vector3 scale;

    protected override float Slowed => 0.7f;

    public override void SetEnable(bool value)
    {
        active = value;
        if (value)
            ResetPass();
    }

    public void resetPosition() => ResetPass();

    protected override void ResetPass()
    {
        TakeSpeed();
        var c = cam.transform.position;
        // Six below is already past the lower limit of 5, so a pass that begins with up false
        // turns upward on its first step.
        transform.position = new Vector3(c.X, c.Y - StartBelow, 0f);
        scale = new Vector3(1f, transform.localScale.Y, 1f);
        transform.localScale = scale;
    }

    protected override void FixedUpdate()
    {
        var p = transform.position;
        if (!active)
        {
            // cameraPosY is refreshed only while active, so the exit height stays fixed: if the
            // view was last seen at -20, the enemy switches off at -15.
            if (p.Y < cameraPosY + LeaveAbove)
                transform.position = p with { Y = p.Y + LeaveRise * slowMulti };
            else
                gameObject.SetActive(false);
            return;
        }
        var c = cam.transform.position;
        cameraPosX = c.X;
        cameraPosY = c.Y;
        var next = p;
        if (up)
        {
            next.Y += Rise * slowMulti;
            // Tests the height before this step, so the step that finds the limit passed still
            // rises and the fall starts on the next.
            if (p.Y > cameraPosY + Top)
                up = false;
        }
        else
        {
            next.Y -= Sink * slowMulti;
            if (p.Y < cameraPosY - Bottom)
                up = true;
        }
        scale = transform.localScale;
        if (left)
        {
            next.X -= Side * slowMulti;
            if (p.X < cameraPosX - SideTurn)
            {
                left = false;
                scale.X = -1f;
            }
        }
        else
        {
            next.X += Side * slowMulti;
            if (p.X > cameraPosX + SideTurn)
            {
                left = true;
                scale.X = 1f;
            }
        }
        transform.position = next with { Z = 0f };
        transform.localScale = scale;
    }
}
