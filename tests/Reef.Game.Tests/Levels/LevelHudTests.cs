/*
 * Loads each level with the fake services and checks that its buttons and ring counter stay below
 * the strip kept for the banner. The scene names come from a host of their own, filtered through
 * the catalogue so that the boot scene and the menu drop out.
 */
using Frame;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.UI;
using Reef.Game.Levels;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Levels;

/// <summary>The HUD of every level, as the player sees it under the advert banner.</summary>
public class LevelHudTests
{
    const float ScreenHeight = 1920f;

    public static TheoryData<string> Levels()
    {
        using var host = HeadlessHost.Create();
        GameSetup.Install(host.Engine);
        return new TheoryData<string>(host.Engine.Scenes.Names.Where(n => LevelCatalog.ForScene(n) is not null));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_control_of_a_level_and_not_its_ring_counter_reaches_into_the_banners_strip(string scene)
    {
        using var host = HeadlessHost.Create();
        new FakeServices().InstallInto(host.Engine);
        GameSetup.Install(host.Engine);
        host.LoadScene(scene);
        host.Step(2);

        // Heights grow upwards, so a control's top edge may not lie above this limit.
        var lowestAllowed = ScreenHeight - Look.BannerStrip - Look.BannerClearance;
        var controls = host.All<Button>().Select(b => b.gameObject)
            .Concat(host.All<Transform>().Where(t => t.gameObject.name == "ScorePanel").Select(t => t.gameObject))
            .Where(o => o.GetComponent<RectTransform>() is not null)
            .ToList();
        // Controls as tall as the screen are exempt, and half a unit is allowed for rounding.
        var intruders = controls
            .Where(o => o.GetComponent<RectTransform>()!.ScreenRect is var r && r.height < ScreenHeight && r.yMax > lowestAllowed + 0.5f)
            .Select(o => $"{o.name} top at {o.GetComponent<RectTransform>()!.ScreenRect.yMax}");

        // Without this, a level where no control was found would pass unchecked.
        Assert.NotEmpty(controls);
        Assert.Empty(intruders);
    }
}
