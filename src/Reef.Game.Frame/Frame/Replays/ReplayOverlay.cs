using System.Numerics;
using Reef.Engine.Audio;
using Reef.Engine.Hosting;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Replays;
using Reef.Engine.UI;

namespace Frame.Replays;

/// <summary>
/// The replay's own controls over the scene: pause, 2×, 4× and leave. The scene runs on the recorded input,
/// so these read the player's own (<see cref="ReplayPlayer.Live"/>) and are hit-tested
/// here, once a shown frame, also while the picture is held; none of them takes a tap from the scene.
/// In a demo any key, click or touch ends it at once and does nothing else.
/// </summary>
public sealed class ReplayOverlay : MonoBehaviour
{
    /// <summary>As fast as the machine goes: leaving a watched replay runs it out to its game-over card unseen.</summary>
    const float RunOut = 1e6f;

    public ReplaySession session = null!;
    public RectTransform pause = null!;
    public RectTransform twice = null!;
    public RectTransform fourTimes = null!;
    public RectTransform leave = null!;

    /// <summary>The pause control's two faces: held (play icon) and playing (pause icon).</summary>
    public GameObject pausedFace = null!;
    public GameObject playingFace = null!;

    /// <summary>The speed marks under 2× and 4×, lit while that speed plays.</summary>
    public GameObject twiceLit = null!;
    public GameObject fourTimesLit = null!;

    /// <summary>Called at once when a demo is ended by the player.</summary>
    public Action? demoEnded;

    /// <summary>Frames a bot's demo keeps ready ahead of the one playing, so a slow host frame still has its frames to run.</summary>
    const int BotLead = 3;

    InputFrame before;
    bool touched;
    float volumeBefore = -1f;
    bool handled;

    protected override void OnGUI()
    {
        var engine = GameEngine.Current;
        var player = session.Player;
        if (player is null || engine.Playback != player)
        {
            Done();
            return;
        }
        var live = player.Live;
        var previous = before;
        before = live;
        var pressed = live.PointerDown && !previous.PointerDown;
        var keyPressed = (live.KeysDown & ~previous.KeysDown) != 0 || (live.PadButtonsDown & ~previous.PadButtonsDown) != 0;
        if (session.Kind == ReplayKind.Demo)
        {
            Feed(player);
            // The demo ends as the touch or key that ends it lets go, so the menu it brings back never sees it.
            touched |= pressed || keyPressed;
            var held = live.PointerDown || live.KeysDown != 0 || live.PadButtonsDown != 0;
            if (touched && !held && !handled)
            {
                handled = true;
                demoEnded?.Invoke();
            }
            return;
        }
        if (pressed)
            Hit(player, live.PointerPosition);
        if (WentDown(live, previous, KeyCode.Space) || WentDown(live, previous, KeyCode.P))
            player.Speed = player.Speed == 0f ? 1f : 0f;
        if (WentDown(live, previous, KeyCode.Alpha2))
            player.Speed = player.Speed == 2f ? 1f : 2f;
        if (WentDown(live, previous, KeyCode.Escape))
            RunOutUnseen(player);
        Show(player.Speed);
    }

    /// <summary>A bot's demo: the bot plays the next frames on the scene as it now stands, at a sixtieth of a second each.</summary>
    void Feed(ReplayPlayer player)
    {
        if (session.Bot is not { } bot)
            return;
        while (session.Replay.Frames.Count < player.Position + BotLead)
        {
            var frame = default(InputFrame);
            bot.Drive(ref frame);
            session.Replay.Frames.Add(new ReplayFrame(1f / 60f, frame));
        }
    }

    static bool WentDown(in InputFrame live, in InputFrame previous, KeyCode key) => live.IsKeyDown(key) && !previous.IsKeyDown(key);

    void Hit(ReplayPlayer player, Vector2 at)
    {
        if (pause.ScreenRect.Contains(at))
            player.Speed = player.Speed == 0f ? 1f : 0f;
        else if (twice.ScreenRect.Contains(at))
            player.Speed = player.Speed == 2f ? 1f : 2f;
        else if (fourTimes.ScreenRect.Contains(at))
            player.Speed = player.Speed == 4f ? 1f : 4f;
        else if (leave.ScreenRect.Contains(at))
            RunOutUnseen(player);
    }

    void RunOutUnseen(ReplayPlayer player)
    {
        if (volumeBefore < 0f)
            volumeBefore = AudioListener.volume;
        AudioListener.volume = 0f;
        player.Speed = RunOut;
    }

    void Show(float speed)
    {
        pausedFace.SetActive(speed == 0f);
        playingFace.SetActive(speed != 0f);
        twiceLit.SetActive(speed == 2f);
        fourTimesLit.SetActive(speed == 4f);
    }

    /// <summary>The playback is over: the overlay goes and the sound comes back.</summary>
    void Done()
    {
        if (volumeBefore >= 0f)
            AudioListener.volume = volumeBefore;
        volumeBefore = -1f;
        gameObject.SetActive(false);
    }
}
