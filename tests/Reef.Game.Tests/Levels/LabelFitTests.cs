using MainMenu;
using Reef.Engine.Hosting;
using Reef.Engine.UI;
using Reef.Game.Content;
using Reef.Game.Content.Art;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;
using Reef.Services;
using Reef.Services.Ads;
using Reef.Services.Review;

namespace Reef.Game.Tests.Levels;

/// <summary>Every label fits its rectangle at its size, in the window's font, and leaves no word alone on a wrapped line.</summary>
public class LabelFitTests
{
    /// <summary>
    /// A scene holds all its panels from the start, the hidden ones too (tutorial slides, pause, game over,
    /// reward panel, shops, exit panels): every label of every one of them is measured.
    /// </summary>
    [MeasuredTheory]
    [MemberData(nameof(SceneGuardTests.Scenes), MemberType = typeof(SceneGuardTests))]
    public void Every_label_of_a_scene_fits_its_box_in_every_panel(string scene)
    {
        using var host = HeadlessHost.Create();
        new FakeServices().InstallInto(host.Engine);
        GameSetup.Install(host.Engine);
        host.LoadScene(GameSetup.FirstScene);
        BootedGame.WaitForFade(host);
        if (scene != GameSetup.FirstScene)
            host.LoadScene(scene);
        host.Step(120);

        var problems = LabelFit.Problems(host.All<Text>());

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    /// <summary>
    /// The platform's cards as the desktop shows them, with the game's pictures: the consent dialog with the
    /// game's own wording, every house advert as banner, interstitial and rewarded video in each of its
    /// states, and the rating card.
    /// </summary>
    [MeasuredTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_label_of_the_service_cards_fits_its_box(bool personalised)
    {
        using var host = HeadlessHost.Create();
        var look = ServiceContent.Look(ArtKit.Shared);
        var adverts = GameSetup.HouseAdverts(ArtKit.Shared);
        var services = DesktopServices.Install(host.Engine, new ServiceSettings { Ads = AdsMode.Always, Region = "DE" }, adverts, look);
        GameSetup.Install(host.Engine);
        host.LoadScene(GameSetup.FirstScene);
        BootedGame.WaitForFade(host);
        var problems = new List<string>();
        void Measure() => problems.AddRange(LabelFit.Problems(host.All<Text>().Where(t => t.gameObject.activeInHierarchy)));

        Singleton.AdsManager.OnGdprClick();
        host.Advance(0.5f);
        Measure();
        var screen = host.Get<AdCardScreen>();
        foreach (var advert in adverts)
        {
            screen.ShowBanner(advert, Reef.Services.Ads.BannerPosition.Bottom);
            foreach (var unit in new[] { AdUnits.Interstitial, AdUnits.RewardedVideo })
            {
                screen.ShowAdvert(advert, unit, 1f, personalised, static () => { });
                host.Step();
                Measure();
                host.Advance(1.2f);
                Measure();
                screen.Close();
            }
        }
        new RatingCard(look).ShowRatingCard(static _ => { });
        host.Step();
        Measure();

        Assert.True(problems.Count == 0, string.Join('\n', problems.Distinct()));
    }

    /// <summary>The texts the menu puts into its labels as the player goes: the fish's bubble, the daily panel's status and the toasts.</summary>
    [MeasuredFact]
    public void Every_message_of_the_menu_fits_the_label_it_is_shown_in()
    {
        using var host = HeadlessHost.Create();
        new FakeServices().InstallInto(host.Engine);
        GameSetup.Install(host.Engine);
        host.LoadScene(GameSetup.FirstScene);
        BootedGame.WaitForFade(host);
        host.Step();
        var texts = Singleton.TextManager;
        var bubble = host.Get<MainMenu_AnimateFishMessage>().gameObject.transform.GetChild(1).GetComponent<Text>()!;
        var status = host.Get<MainMenu_CheckRewardTime>().rewardTimeLeft.GetComponent<Text>()!;
        var toast = Singleton.ToastManager.toastTxt;
        var shown = new (Text Label, string[] Messages)[]
        {
            (bubble, [texts.FakeButtons, texts.FakePlayers, texts.FakeLevels, texts.ComingSoon, texts.ErrorConnection, texts.CollectMoreRings]),
            (status, [texts.RewardReady, texts.NoReward, "Next reward in: 23:59:59"]),
            (toast, [AdsManager.RewardedNotAvailable, AdsManager.LinkNotOpened, DataManager.ProgressNotSaved, MainMenu_ShareButton.Copied, texts.NoReward]),
        };

        var problems = new List<string>();
        foreach (var (label, messages) in shown)
        {
            foreach (var message in messages)
            {
                label.text = message;
                problems.AddRange(LabelFit.Problems([label]));
            }
        }

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }
}
