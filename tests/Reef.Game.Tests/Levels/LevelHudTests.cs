using Frame;
using Reef.Engine.Objects;
using Reef.Engine.UI;
using Reef.Game.Tests.Frame;

namespace Reef.Game.Tests.Levels;

/// <summary>The HUD of every level, as the player sees it under the advert banner, on every screen the level shows.</summary>
public class LevelHudTests
{
    const float ScreenHeight = 1920f;

    /// <summary>The HUD pieces that are not controls: the ring counters and what rides over the view.</summary>
    static readonly string[] Pieces = ["ScorePanel", "Reward Rings", "HighScoreMarker", "AverageScoreMarker"];

    public static TheoryData<int, LevelMoment> Screens()
    {
        var rows = new TheoryData<int, LevelMoment>();
        foreach (var level in LevelDriver.Levels)
            foreach (var moment in Enum.GetValues<LevelMoment>())
                if ((moment != LevelMoment.Menu || LevelDriver.All[level].HasMenu) && (moment != LevelMoment.Panel || LevelDriver.All[level].HasPanel))
                    rows.Add(level, moment);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void No_control_and_no_ring_counter_of_a_level_reaches_into_the_banners_safe_area(int level, LevelMoment moment)
    {
        using var run = LevelDriver.All[level].At(moment);
        // Whatever is zooming in has arrived.
        run.Host.Advance(1f);

        var lowestAllowed = ScreenHeight - Look.SafeTop;
        var shown = run.Host.All<Button>().Select(b => b.gameObject)
            .Concat(run.Host.All<Transform>().Where(t => Pieces.Contains(t.gameObject.name)).Select(t => t.gameObject))
            .Where(o => o.activeInHierarchy && o.GetComponent<RectTransform>() is not null)
            .ToList();
        var intruders = shown
            .Where(o => o.GetComponent<RectTransform>()!.ScreenRect is var r && r.height < ScreenHeight && r.width > 0f && r.yMax > lowestAllowed + 0.5f)
            .Select(o => $"{o.name} top at {o.GetComponent<RectTransform>()!.ScreenRect.yMax}");

        Assert.NotEmpty(shown);
        Assert.Empty(intruders);
    }
}
