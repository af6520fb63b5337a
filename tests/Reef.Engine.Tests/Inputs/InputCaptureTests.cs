/*
 * Exercises input capture with two behaviours that read the same key by different routes. The
 * overlay asks the engine's input directly and sees the key while capture is on; the game asks the
 * static Input and must not. The overlay ends the capture from inside its own Update, so the test
 * shows that the release does not leak that press to the game.
 */
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Reef.Engine.Tests.Inputs;

public class InputCaptureTests
{
    /// <summary>An overlay that closes itself on the back key, as an advert card does.</summary>
    sealed class ClosingOverlay : MonoBehaviour
    {
        public bool open = true;

        protected override void Update()
        {
            if (open && GameEngine.Current.Input.KeyDown(KeyCode.Escape))
            {
                open = false;
                GameEngine.Current.Input.EndCapture();
            }
        }
    }

    /// <summary>The game below, which answers the back key.</summary>
    sealed class BackKeyReader : MonoBehaviour
    {
        public int presses;

        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.Escape))
                presses++;
        }
    }

    [Fact]
    public void A_key_that_closes_an_overlay_never_reaches_the_game_in_that_frame_and_the_next_press_does()
    {
        using var host = HeadlessHost.Create();
        ClosingOverlay overlay = null!;
        BackKeyReader game = null!;
        host.Engine.Scenes.Register("T", 0, () =>
        {
            // Created before the game object: the case is only demanding if the overlay's Update
            // ends the capture before the game's Update reads the key.
            overlay = new GameObject("Overlay").AddComponent<ClosingOverlay>();
            game = new GameObject("Game").AddComponent<BackKeyReader>();
        });
        host.LoadScene("T");
        host.Engine.Input.BeginCapture();
        host.Step();

        host.Key(KeyCode.Escape);
        Assert.False(overlay.open);
        Assert.Equal(0, game.presses);

        // The overlay is closed and capture is over, so this press counts.
        host.Key(KeyCode.Escape);
        Assert.Equal(1, game.presses);
    }
}
