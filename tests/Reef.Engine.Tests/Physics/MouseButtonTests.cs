/*
 * Checks when a collider gets a mouse click: press and release must both be over it, and input
 * must not be captured. FishScene sets up a camera and one clickable box, and the host plays taps
 * and drags in screen pixels. The caller owns the returned host and disposes it.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Engine.Tests.Physics;

public class MouseButtonTests
{
    // The camera sees 0.01 world units per screen pixel around (540, 960), so the fish at (1, 1) sits at (640, 1060).
    [Theory]
    [InlineData(640f, 1060f, 645f, 1055f, 1)]
    [InlineData(640f, 1060f, 200f, 200f, 0)]
    [InlineData(200f, 200f, 640f, 1060f, 0)]
    public void A_press_released_over_the_collider_it_began_on_is_a_click(float fromX, float fromY, float toX, float toY, int clicks)
    {
        var (host, fish) = FishScene();
        using var _ = host;

        // The fish covers 0.5 to 1.5 in the world, or pixels 590 to 690 by 1010 to 1110. The first
        // case moves 5 pixels and stays inside it; the others end or begin outside.
        host.Drag(new Vector2(fromX, fromY), new Vector2(toX, toY), frames: 3);

        Assert.Equal(clicks, fish.calls.Count(c => c == "MouseUpAsButton"));
    }

    [Fact]
    public void While_an_overlay_holds_the_input_no_collider_is_clicked()
    {
        var (host, fish) = FishScene();
        using var _ = host;

        host.Engine.Input.BeginCapture();
        host.Tap(new Vector2(640f, 1060f));
        host.Engine.Input.EndCapture();
        host.Tap(new Vector2(640f, 1060f));

        // Both taps hit the same spot, so a count of 1 means that only the one after EndCapture
        // got through.
        Assert.Equal(1, fish.calls.Count(c => c == "MouseUpAsButton"));
    }

    static (HeadlessHost, ContactRecorder) FishScene()
    {
        var host = HeadlessHost.Create();
        ContactRecorder fish = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            var camera = new GameObject("Main Camera");
            // Moved back along z so that the fish at z = 0 lies in front of it.
            camera.transform.position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>();
            fish = PhysicsScene.Box("fish", Vector2.One, Vector2.One).Record();
        });
        host.LoadScene("T");
        return (host, fish);
    }
}
