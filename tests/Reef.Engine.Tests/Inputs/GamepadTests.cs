/*
 * Feeds pad, key and pointer input to a headless host and checks what a game script reads from it.
 * Game builds a scene holding a Reader, binds three pad buttons to keys and runs one frame. Tests
 * then set input, step the host and compare the Reader's list, which gains an entry for each thing
 * it sees in a frame. The last test asks Input directly instead.
 */
using System.Numerics;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Reef.Engine.Tests.Inputs;

public class GamepadTests
{
    /// <summary>Reads what the game would read each frame.</summary>
    sealed class Reader : MonoBehaviour
    {
        public readonly List<string> seen = new();

        protected override void Update()
        {
            if (Input.GetKey(KeyCode.Left))
                seen.Add("Left");
            if (Input.GetKey(KeyCode.Right))
                seen.Add("Right");
            if (Input.GetKeyDown(KeyCode.Space))
                seen.Add("Space");
            if (Input.padUnplugged)
                seen.Add("unplugged");
        }
    }

    /// <summary>
    /// The caller owns the host and must dispose it. The reader is filled in by the scene builder,
    /// so it is set by the time this returns.
    /// </summary>
    static (HeadlessHost host, Reader reader) Game()
    {
        var host = HeadlessHost.Create();
        Reader reader = null!;
        host.Engine.Scenes.Register("T", 0, () => reader = new GameObject("Reader").AddComponent<Reader>());
        host.LoadScene("T");
        host.Engine.Input.PadBindings =
        [
            new PadBinding(PadButton.DpadLeft, KeyCode.Left),
            new PadBinding(PadButton.DpadRight, KeyCode.Right),
            new PadBinding(PadButton.A, KeyCode.Space),
        ];
        // This frame runs with the bindings in place and no input, so the list is still empty when
        // a test begins.
        host.Step();
        return (host, reader);
    }

    /// <summary>
    /// The stick works through the D-pad bindings. The mark lies between 0.4 and 0.6 to the left,
    /// and between 0.3 and 0.8 to the right.
    /// </summary>
    [Theory]
    [InlineData(-1f, "Left")]
    [InlineData(-0.6f, "Left")]
    [InlineData(-0.4f, "")]
    [InlineData(0.3f, "")]
    [InlineData(0.8f, "Right")]
    public void The_stick_holds_the_bound_keys_once_it_is_pushed_past_its_mark(float x, string expected)
    {
        var (host, reader) = Game();
        using var _ = host;

        host.PadStick(new Vector2(x, 0f));
        host.Step();

        Assert.Equal(expected, string.Join(",", reader.seen));
    }

    [Fact]
    public void A_stick_pushed_past_its_mark_holds_on_as_it_eases_back_until_it_nearly_rests()
    {
        var (host, reader) = Game();
        using var _ = host;

        // 0.6 presses the key and 0.4 keeps it held, which gives two entries. 0.3 lets go, and 0.4
        // is then too weak to press it again.
        foreach (var x in new[] { 0.6f, 0.4f, 0.3f, 0.4f })
        {
            host.PadStick(new Vector2(x, 0f));
            host.Step();
        }

        Assert.Equal(["Right", "Right"], reader.seen);
    }

    [Fact]
    public void A_bound_button_is_one_key_press_and_pulling_the_pad_out_is_told_once_and_lets_everything_go()
    {
        var (host, reader) = Game();
        using var _ = host;

        // Pad runs frames of its own: Space is listed before Left although the reader checks Left
        // first. HoldPad only sets the button, which the next Step shows.
        host.Pad(PadButton.A);
        host.HoldPad(PadButton.DpadLeft, true);
        host.Step();
        host.PlugPad(false);
        // Two frames without the pad give one "unplugged" and no further Left, though the button
        // was never released.
        host.Step(2);

        Assert.Equal(["Space", "Left", "unplugged"], reader.seen);
    }

    [Fact]
    public void The_last_device_follows_what_the_player_touched_last()
    {
        var (host, _) = Game();
        using var __ = host;
        var seen = new List<InputDevice>();

        host.Key(KeyCode.Space);
        seen.Add(Input.lastDevice);
        // B has no binding here, so a button counts as touching the pad even when it presses no
        // key.
        host.Pad(PadButton.B);
        seen.Add(Input.lastDevice);
        host.Tap(new Vector2(10f, 10f));
        seen.Add(Input.lastDevice);

        Assert.Equal([InputDevice.Keyboard, InputDevice.Gamepad, InputDevice.Pointer], seen);
    }
}
