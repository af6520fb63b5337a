using Frame;
using Reef.Engine.Objects;
using Reef.Engine.UI;
using Reef.Game.Tests.Core;

namespace Reef.Game.Tests.Frame;

/// <summary>The game-over card of every level: it comes with its controls, and every control on the screen works.</summary>
public class GameOverCardTests
{
    [Theory]
    [MemberData(nameof(LevelDriver.LevelsAtBothPaces), MemberType = typeof(LevelDriver))]
    public void The_card_shows_its_controls_from_its_first_frame_and_no_dead_control_shows_with_it(int level, float frameTime)
    {
        var driver = LevelDriver.All[level];
        using var run = driver.Load(frameTime, false);
        if (driver.HasMenu)
            driver.ToMenu!(run);
        Singleton.DataManager.rewardCount = 1;
        driver.End(run, 12);
        var card = LevelDriver.Hud(run, "GameOverPanel");
        run.StepWhile(() => !card.activeInHierarchy, LevelDriver.Settled);

        Assert.True(LevelDriver.GameOverShows(run), "The card came without its way back to the menu.");
        Assert.True(LevelDriver.Hud(run, "TryAgain").activeInHierarchy, "The card came without try again.");
        run.Host.Advance(1f);
        Assert.False(LevelDriver.PauseButton(run).activeInHierarchy, "A pause control shows with no run to pause.");
        Assert.Empty(DeadControls(run));
    }

    /// <summary>The controls that show but that a tap at their middle does not reach, and that do not look off; a level's whole-screen tap area is no control one sees.</summary>
    static IEnumerable<string> DeadControls(LevelRun run)
    {
        var hits = new List<RaycastResult>();
        foreach (var button in run.Host.All<Button>())
        {
            if (!button.isActiveAndEnabled || !button.IsInteractable())
                continue;
            if (button.rectTransform.ScreenRect.height >= 1920f)
                continue;
            var centre = LevelRun.Centre(button.gameObject);
            if (centre.X is < 0f or > 1080f || centre.Y is < 0f or > 1920f)
                continue;
            hits.Clear();
            EventSystem.current.RaycastAll(new PointerEventData(EventSystem.current) { position = centre }, hits);
            var top = hits.Count > 0 ? hits[0].gameObject?.transform : null;
            var reached = false;
            for (var t = top; t is not null && !reached; t = t.parent)
                reached = t.gameObject == button.gameObject;
            if (!reached)
                yield return $"{button.gameObject.name} under {top?.gameObject.name}";
        }
    }
}
