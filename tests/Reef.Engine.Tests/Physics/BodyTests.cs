/*
 * Checks how Rigidbody2D and Transform drive each other. Physics steps move the transform under
 * gravity, a transform set by game code moves the body at once, and MovePosition carries a
 * kinematic body so that it pushes others. Scenes are built in a registered callback and then run
 * either through the host's clock or by stepping physics directly.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Reef.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// The expected numbers hold only while the engine's fixed step is 0.02 s and its gravity is
    /// 9.81 downwards.
    /// </summary>
    const float Dt = 0.02f;
    const float G = 9.81f;

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Gravity_pulls_a_body_by_its_gravity_scale_and_the_transform_follows(float scale)
    {
        using var host = HeadlessHost.Create();
        Rigidbody2D body = null!;
        StepCounter counter = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            var go = new GameObject("ball");
            // A z other than 0 shows whether the 2D simulation leaves depth alone.
            go.transform.position = new Vector3(0f, 10f, 2f);
            body = go.AddComponent<Rigidbody2D>();
            body.gravityScale = scale;
            counter = go.AddComponent<StepCounter>();
        });
        host.LoadScene("T");

        host.Advance(1f);

        // The step integrates velocity first, then position: n steps fall g·dt²·n(n+1)/2.
        var n = counter.steps;
        // One second is nominally 50 steps; the range allows for frames not lining up with fixed
        // steps, and the formulas below use the real count.
        Assert.InRange(n, 48, 51);
        Assert.Equal(-G * scale * Dt * n, body.velocity.Y, 3);
        // With n = 50 and scale 1 the fall is 9.81 × 0.0004 × 1275 = 5.003, so y ends near 4.997;
        // the continuous formula would give 4.905 down.
        var expectedY = 10f - G * scale * Dt * Dt * n * (n + 1) / 2f;
        Assert.Equal(expectedY, body.transform.position.Y, 3);
        Assert.Equal(2f, body.transform.position.Z);
    }

    [Fact]
    public void Moving_a_dynamic_body_in_game_code_teleports_it_and_keeps_its_velocity()
    {
        using var host = HeadlessHost.Create();
        Rigidbody2D body = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            body = PhysicsScene.Box("ball", Vector2.Zero, Vector2.One).AddBody(gravityScale: 0f);
            body.velocity = new Vector2(1f, 0f);
        });
        host.LoadScene("T");
        host.Step(30);

        body.transform.position = new Vector3(-20f, 5f, 0f);
        // Read before another step, so the body must take the new position from the transform at
        // once.
        Assert.Equal(new Vector2(-20f, 5f), body.position);
        host.Advance(1f);

        // One second at 1 unit per second from x = -20 gives -19, give or take a few steps.
        Assert.InRange(body.transform.position.X, -19.1f, -18.9f);
        Assert.Equal(5f, body.transform.position.Y, 4);
        Assert.Equal(new Vector2(1f, 0f), body.velocity);
    }

    [Fact]
    public void A_kinematic_body_moved_with_MovePosition_pushes_a_dynamic_box_and_keeps_its_own_velocity()
    {
        using var host = HeadlessHost.Create();
        Rigidbody2D paddle = null!, crate = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            paddle = PhysicsScene.Box("paddle", Vector2.Zero, Vector2.One).AddBody(RigidbodyType2D.Kinematic);
            crate = PhysicsScene.Box("crate", new Vector2(1.2f, 0f), new Vector2(0.5f, 0.5f)).AddBody(gravityScale: 0f);
        });
        host.LoadScene("T");

        for (var i = 1; i <= 25; i++)
        {
            // Each target is 0.04 further on, which at 0.02 s a step is a push of 2 units per
            // second.
            paddle.MovePosition(new Vector2(0.04f * i, 0f));
            // Physics is stepped by hand so that each target gets exactly one step.
            host.Engine.Physics.OnFixedStep(Dt);
        }

        Assert.Equal(1f, paddle.transform.position.X, 3);
        // The motion towards the target must not remain as velocity, or the paddle would drift on.
        Assert.Equal(Vector2.Zero, paddle.velocity);
        // The paddle's right side ends at 1.5 and the crate is 0.25 from centre to side, so the
        // crate must be at about 1.75 or beyond; 1.7 leaves room for slight overlap.
        Assert.True(crate.transform.position.X > 1.7f, $"crate at {crate.transform.position}");
        Assert.True(crate.velocity.X > 0f);
    }
}
