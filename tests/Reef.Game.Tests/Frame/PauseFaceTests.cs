/*
 * Pauses each level through LevelDriver, raycasts at the centre of its pause control to see what a
 * player would touch there, then taps that spot and waits for the run to go on.
 */
using Frame;
using Reef.Engine.Timing;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Tests.Core;

namespace Reef.Game.Tests.Frame;

/// <summary>The pause control of every level while paused: a play face in its place, in front of the shade, that resumes.</summary>
public class PauseFaceTests
{
    [Theory]
    [MemberData(nameof(LevelDriver.EveryLevel), MemberType = typeof(LevelDriver))]
    public void While_paused_the_pause_control_shows_a_play_face_and_a_tap_on_it_resumes(int level)
    {
        using var run = LevelDriver.All[level].At(LevelMoment.Paused);
        var spot = LevelRun.Centre(LevelDriver.PauseButton(run));
        var hits = new List<RaycastResult>();
        EventSystem.current.RaycastAll(new PointerEventData(EventSystem.current) { position = spot }, hits);

        // The first hit is the frontmost, so a shade drawn over the control would be picked here
        // and the icon lookup would fail.
        var top = hits[0].gameObject!;
        // The ray may land on a child graphic of the button, in which case the button is one level
        // up.
        var control = top.GetComponent<Button>() is not null ? top : top.transform.parent!.gameObject;
        var face = control.transform.Find("Icon")!.gameObject.GetComponent<Image>()!;
        Assert.Same(ArtKit.Shared.Icon("play"), face.sprite);

        run.Host.Tap(spot);
        // The wait ends once either the panel hides or time moves, so the time scale is asserted
        // separately.
        run.StepWhile(() => LevelDriver.Paused(run), 2f);
        Assert.Equal(1f, Time.timeScale);
    }
}
