/*
 * Checks two components that act as their scene starts: one decides whether the menu opens on the
 * level panel, the other empties the saved preferences.
 */
using Reef.Engine.Storage;
using Reef.Game.Scenes;

namespace Reef.Game.Tests.Core;

public class SceneComponentTests
{
    [Fact]
    public void The_first_menu_keeps_the_main_buttons_and_every_later_one_opens_the_level_panel()
    {
        using var host = BootedGame.Start();
        host.Engine.Scenes.Register("Menu", 90, () =>
        {
            // Each visit builds a new, inactive panel, so an open panel on later visits must come
            // from state that outlives the scene.
            var panel = SceneObject.Create("Levels Panel").Inactive().gameObject;
            SceneObject.Create("Canvas").With<ShowLevelsPanel>(s => s.levelsPanel = panel);
        });

        var seen = new List<bool>();
        for (var visit = 0; visit < 3; visit++)
        {
            host.LoadScene("Menu");
            host.Step();
            seen.Add(host.Find("Levels Panel")!.activeSelf);
        }

        Assert.Equal([false, true, true], seen);
    }

    [Fact]
    public void DeletePrefsScript_wipes_every_entry_before_its_first_frame()
    {
        using var host = BootedGame.Start();
        Singleton.DataManager.UpdateRings(40);
        // Entries beside the ring total show that the wipe empties the whole store, not just the
        // ring total.
        PlayerPrefs.SetInt("TunnelGame_HighScore", 3);
        PlayerPrefs.SetInt("All_Levels_Sent", 1);
        host.Engine.Scenes.Register("Wipe", 90, () => SceneObject.Create("Wipe").With<DeletePrefsScript>());

        host.LoadScene("Wipe");
        host.Step();

        Assert.Equal(0, host.Engine.Prefs.Count);
        Assert.Equal(0, Singleton.DataManager.GetTotalRings());
    }
}
