using System.Collections;
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level4;

/// <summary>
/// A platform walker: it stands on a still platform that has just come up from below and paces on it; once
/// the view has left it behind it moves to the next one. It never stands on a sliding platform.
/// </summary>
public sealed class Enemy4Script : EnemyScript
{
    const float Pace = 0.008f;
    const float Above = 1.1f;
    const float LeftReach = 0.8f;
    const float RightReach = 0.2f;
    const float LeaveAbove = 6f;
    const float RetrySeconds = 1f;

    public Enemy4PlatformScript platformScript = null!;
    public GameObject? platform;
    public bool moves;
    public bool reseting;
    public bool left;
    public float origin;
    public Vector3 originalScale;

    protected override float Slowed => 0f;

    protected override void Awake()
    {
        base.Awake();
        platformScript ??= GameObject.FindWithTag(Enemy4PlatformScript.Tag)!.GetComponent<Enemy4PlatformScript>()!;
        originalScale = transform.localScale;
    }

    public void resetPosition() => ResetPass();

    protected override void ResetPass()
    {
        reseting = true;
        moves = platformScript.moves;
        // No platform seen yet counts as a sliding one: wait for a still one rather than stand on nothing.
        if (moves || platformScript.platform is null)
        {
            StartCoroutine(Retry());
            return;
        }
        TakeSpeed();
        platform = platformScript.platform;
        var at = platform.transform.localPosition;
        transform.localPosition = new Vector3(at.X, at.Y + Above, 0f);
        origin = at.X;
        reseting = false;
    }

    IEnumerator Retry()
    {
        yield return new WaitForSeconds(RetrySeconds);
        ResetPass();
    }

    protected override void FixedUpdate()
    {
        if (transform.position.Y > cam.transform.localPosition.Y + LeaveAbove)
        {
            if (stop)
            {
                gameObject.SetActive(false);
                return;
            }
            if (!reseting)
                ResetPass();
        }
        var p = transform.localPosition;
        var scale = transform.localScale;
        if (left)
        {
            p.X -= Pace * slowMulti;
            if (p.X < origin - LeftReach)
            {
                left = false;
                scale.X = -originalScale.X;
            }
        }
        else
        {
            p.X += Pace * slowMulti;
            if (p.X > origin + RightReach)
            {
                left = true;
                scale.X = originalScale.X;
            }
        }
        transform.localPosition = p with { Z = 0f };
        transform.localScale = scale;
    }
}
