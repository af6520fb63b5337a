using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level3.Autoplay;

/// <summary>
/// Looks a moment ahead on the field as a player does: every bomb and ring in sight drifts on a straight line,
/// and both ends of the arm move on their circle. It weighs a few ways of tapping over the next second and a
/// half (not at all, now, a little later, now and back again) and says to tap now when the best of them starts
/// with a tap. Surviving comes first, rings second, fewer taps last.
/// </summary>
public sealed class Level3Lookahead
{
    const float Horizon = 1.6f;
    const float Step = 1f / 30f;
    const float TapDelay = 1f / 60f;
    const float LaterStep = 0.1f;
    const int Laters = 8;

    /// <summary>Touch distance of an end and a piece, with room to spare.</summary>
    const float BombMiss = 0.42f + 0.3f + 0.18f;
    const float RingCatch = 0.42f + 0.34f - 0.05f;

    readonly List<(Vector2 at, Vector2 to, bool bomb)> pieces = new();
    RotationManager? arm;
    ObstacleSpawner? spawner;
    float reach;

    /// <summary>Forget the scene's objects; the next look finds them anew.</summary>
    public void Forget()
    {
        arm = null;
        spawner = null;
    }

    public bool ShouldTurn()
    {
        if (arm is null || !arm.IsAlive || spawner is null || !spawner.IsAlive)
        {
            arm = EngineObject.FindObjectOfType<RotationManager>();
            spawner = EngineObject.FindObjectOfType<ObstacleSpawner>();
            if (arm is null || spawner is null)
                return false;
            reach = arm.player1.transform.localPosition.Y;
        }
        pieces.Clear();
        Collect(spawner.obstacles, bomb: true);
        Collect(spawner.scoreObjects, bomb: false);
        if (pieces.Count == 0)
            return false;

        var angle = arm.transform.eulerAngles.Z;
        var speed = arm.rotationSpeed;
        var bestTurns = 0;
        var best = Score(angle, speed, float.PositiveInfinity, float.PositiveInfinity);
        Consider(angle, speed, TapDelay, float.PositiveInfinity, 1, ref best, ref bestTurns, now: true);
        for (var k = 1; k <= Laters; k++)
        {
            Consider(angle, speed, TapDelay + k * LaterStep, float.PositiveInfinity, 1, ref best, ref bestTurns, now: false);
            // The way back comes no sooner than a player's next tap.
            if (k * LaterStep >= Level3Bot.TurnGap)
                Consider(angle, speed, TapDelay, TapDelay + k * LaterStep, 2, ref best, ref bestTurns, now: true);
        }
        return bestTurns < 0;
    }

    /// <summary>Keeps the plan if it beats the best so far; a plan that taps now is marked by a negative count.</summary>
    void Consider(float angle, float speed, float first, float second, int taps, ref float best, ref int bestTurns, bool now)
    {
        var score = Score(angle, speed, first, second) - 0.01f * taps;
        if (score <= best)
            return;
        best = score;
        bestTurns = now ? -taps : taps;
    }

    void Collect(GameObject[] pool, bool bomb)
    {
        foreach (var piece in pool)
        {
            if (!piece.activeInHierarchy)
                continue;
            var drift = piece.GetComponent<ObstacleBehavior>()!;
            if (!bomb && piece.GetComponent<AddInScore>()!.moveTowardsTarget)
                continue;
            var p = piece.transform.position;
            pieces.Add((new Vector2(p.X, p.Y), drift.Direction, bomb));
        }
    }

    /// <summary>How well the run goes with reversals at <paramref name="first"/> and <paramref name="second"/> seconds from now.</summary>
    float Score(float angle, float speed, float first, float second)
    {
        var rings = 0;
        var caught = 0UL;
        for (var t = Step; t <= Horizon; t += Step)
        {
            var turned = Angle(angle, speed, first, second, t) * MathF.PI / 180f;
            var end = new Vector2(-MathF.Sin(turned), MathF.Cos(turned)) * reach;
            for (var i = 0; i < pieces.Count; i++)
            {
                var (at, to, bomb) = pieces[i];
                var p = Drift(at, to, t);
                var near = MathF.Min(Vector2.Distance(p, end), Vector2.Distance(p, -end));
                if (bomb && near < BombMiss)
                    return t * 100f + rings;
                if (!bomb && near < RingCatch && (caught & (1UL << i)) == 0)
                {
                    caught |= 1UL << i;
                    rings++;
                }
            }
        }
        return Horizon * 100f + 100f + rings;
    }

    static float Angle(float angle, float speed, float first, float second, float t)
    {
        if (t <= first)
            return angle + speed * t;
        var a = angle + speed * first;
        if (t <= second)
            return a - speed * (t - first);
        return a - speed * (second - first) + speed * (t - second);
    }

    static Vector2 Drift(Vector2 at, Vector2 to, float t)
    {
        var delta = to - at;
        var distance = delta.Length();
        var travel = ObstacleBehavior.DriftSpeed * t;
        return distance <= travel ? to : at + delta / distance * travel;
    }
}
