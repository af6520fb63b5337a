/*
 * Drives two separate objects from one script, each placed every physics step at the camera plus
 * its own offsets. SetEnable in the base class starts a pass through ResetPass, and FixedUpdate
 * then moves each half in and out by its advance flag. Once stop is set both halves only move
 * outward, and the whole group switches off when both are far enough out.
 */
using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Objects;

namespace Level4;

/// <summary>
/// A pair of pincers: each half snaps in from its side to 2.7 from the middle, backs out to 5.5 and comes in
/// again at a new height, bobbing a little all the while. Told to stop, both back out past ±6 and are gone.
/// </summary>
public sealed class Enemy3Script : EnemyScript
{
    const float Step = 0.03f;
    const float Bob = 0.2f;
    const float StartOffset = 5f;
    const float Reach = 2.7f;
    const float Retreat = 5.5f;
    const float Gone = 6f;

    public GameObject enemyLeft = null!;
    public GameObject enemyRight = null!;
    public float enemyLeftXOffset = -StartOffset;
    public float enemyRightXOffset = StartOffset;
    public float enemyLeftYOffset;
    public float enemyRightYOffset;
    public float enemyLeftYOffsetCounter;
    public float enemyRightYOffsetCounter;
    public bool enemyLeftAdvance = true;
    public bool enemyRightAdvance = true;
    public bool enemyLeftUp = true;
    public bool enemyRightUp;

    protected override float Slowed => 0.5f;

    protected override void Awake()
    {
        base.Awake();
        enemyLeft ??= GameObject.FindWithTag(PlayerSensor.Enemy3Left)!;
        enemyRight ??= GameObject.FindWithTag(PlayerSensor.Enemy3Right)!;
    }

    public void resetPosition() => ResetPass();

    protected override void ResetPass()
    {
        TakeSpeed();
        var c = cam.transform.position;
        enemyLeft.transform.position = new Vector3(c.X - StartOffset, c.Y, 0f);
        enemyRight.transform.position = new Vector3(c.X + StartOffset, c.Y, 0f);
        enemyLeftAdvance = true;
        enemyRightAdvance = true;
        enemyLeftYOffset = 0f;
        enemyRightYOffset = 0f;
        enemyLeftYOffsetCounter = 0f;
        enemyRightYOffsetCounter = 0f;
        enemyLeftXOffset = -StartOffset;
        enemyRightXOffset = StartOffset;
    }

    /// <summary>
    /// Steps the counter by a and flips direction once it passes 0.2 either way: at 0.03 a step it
    /// climbs from 0 to 0.21 in seven steps, then turns. The two up flags start opposite and both
    /// halves take equal steps, so they bob in mirror image.
    /// </summary>
    static void Bobbing(ref float counter, ref bool up, float a)
    {
        counter += up ? a : -a;
        if (counter > Bob || counter < -Bob)
            up = !up;
    }

    protected override void FixedUpdate()
    {
        var a = Step * slowMulti;
        var c = cam.transform.position;
        Bobbing(ref enemyLeftYOffsetCounter, ref enemyLeftUp, a);
        Bobbing(ref enemyRightYOffsetCounter, ref enemyRightUp, a);

        // Built from the offsets before they change below, so each sideways step shows one physics
        // step later.
        var leftAt = new Vector3(c.X + enemyLeftXOffset, c.Y + enemyLeftYOffset + enemyLeftYOffsetCounter, 0f);
        enemyLeft.transform.position = leftAt;
        // Setting stop overrides the advance flag, so a half still on its way in turns back at
        // once.
        if (enemyLeftAdvance && !stop)
        {
            enemyLeftXOffset += a;
            // The limits compare world X, not the offset, so they are distances from the middle
            // only while the view stays at X 0.
            if (leftAt.X > -Reach)
                enemyLeftAdvance = false;
        }
        else
        {
            enemyLeftXOffset -= a;
            // Without the stop test a leaving half would turn in again at 5.5 and never reach the
            // 6 needed to switch off.
            if (leftAt.X < -Retreat && !stop)
            {
                enemyLeftYOffset = Rand.Range(-3, 3);
                enemyLeftAdvance = true;
            }
        }

        var rightAt = new Vector3(c.X + enemyRightXOffset, c.Y + enemyRightYOffset + enemyRightYOffsetCounter, 0f);
        enemyRight.transform.position = rightAt;
        if (enemyRightAdvance && !stop)
        {
            enemyRightXOffset -= a;
            if (rightAt.X < Reach)
                enemyRightAdvance = false;
        }
        else
        {
            enemyRightXOffset += a;
            if (rightAt.X > Retreat && !stop)
            {
                enemyRightYOffset = Rand.Range(-3, 3);
                enemyRightAdvance = true;
            }
        }

        // The half that gets out first keeps moving away until the other is out too.
        if (leftAt.X < -Gone && rightAt.X > Gone)
            gameObject.SetActive(false);
    }
}
