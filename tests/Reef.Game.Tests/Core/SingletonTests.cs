/*
 * Checks the lifetime of the root object that carries the game's managers. The boot builds the
 * root, whose managers are then reached through static members of Singleton. The root must outlive
 * scene loads, and when a scene builds another root the first must stay in charge with its state
 * unchanged.
 */
using Reef.Game.Scenes;

namespace Reef.Game.Tests.Core;

public class SingletonTests
{
    [Fact]
    public void The_root_registers_its_managers_and_survives_scene_loads()
    {
        using var host = BootedGame.Start();

        var root = Singleton.Instance;
        Assert.NotNull(root);
        Assert.True(root.gameObject.SurvivesSceneLoad);
        Assert.Same(root.GetComponentInChildren<DataManager>(), Singleton.DataManager);
        Assert.Same(root.GetComponentInChildren<LevelManager>(), Singleton.LevelManager);
        Assert.Same(root.GetComponentInChildren<SoundManager>(), Singleton.SoundManager);
        Assert.Same(root.GetComponentInChildren<ToastManager>(), Singleton.ToastManager);
        Assert.Same(root.GetComponentInChildren<TextManager>(), Singleton.TextManager);
        Assert.Same(root.GetComponentInChildren<EventManager>(), Singleton.EventManager);
    }

    [Fact]
    public void Start_up_reaches_the_menu_without_a_logged_fault()
    {
        using var host = BootedGame.Start();
        host.Step(60);

        Assert.DoesNotContain(host.Log, l => l.Contains("Exception", StringComparison.Ordinal) || l.Contains("failed", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_second_root_leaves_the_first_ones_managers_registered_and_the_flags_intact()
    {
        using var host = BootedGame.Start();
        host.Engine.Scenes.Register("SecondRoot", 90, () => BootScene.BuildRoot());
        var first = Singleton.Instance;
        var data = Singleton.DataManager;
        var sound = Singleton.SoundManager;
        // These values differ from the start values of 3, true and false, so a reset by the second
        // root would show.
        data.rewardCount = 2;
        data.showTutorial = false;
        data.SetShowLevelsPanel(true);

        host.LoadScene("SecondRoot");
        host.Step();

        Assert.Same(first, Singleton.Instance);
        Assert.Same(data, Singleton.DataManager);
        Assert.Same(sound, Singleton.SoundManager);
        Assert.Equal((2, false, true), (data.rewardCount, data.showTutorial, data.GetShowLevelsPanel()));
        var roots = host.All<DataManager>().Select(d => d.transform.root.gameObject).ToList();
        Assert.Equal(2, roots.Count);
        var second = roots.Single(r => r != first.gameObject);
        // The second root loses its Singleton component but keeps its managers in the scene, which
        // is why two DataManagers are found. It is not marked to survive, so it goes when its
        // scene is unloaded.
        Assert.Null(second.GetComponent<Singleton>());
        Assert.NotNull(second.GetComponentInChildren<DataManager>());
        Assert.False(second.SurvivesSceneLoad);
    }

    [Fact]
    public void Loading_the_first_scene_again_goes_back_to_the_menu_with_the_same_root()
    {
        using var host = BootedGame.Start();
        var first = Singleton.Instance;

        // The first scene builds a root again and then fades to the menu, so wait for the fade
        // before counting.
        host.LoadScene(GameSetup.FirstScene);
        BootedGame.WaitForFade(host);

        Assert.Equal(GameSetup.MainMenu, host.Engine.Scenes.Active.name);
        Assert.Same(first, Singleton.Instance);
        // One instance of each shows that the repeated root went away with the first scene instead
        // of piling up with each return.
        Assert.Single(host.All<Singleton>());
        Assert.Single(host.All<DataManager>());
    }
}
