/*
 * Checks that a scene load takes effect at the end of the frame, that marked objects survive it,
 * and that an unknown scene leaves the game where it is. NewHost registers two scenes and starts
 * in "Menu". The theory data hold delegates that request a load by name or by index; a test calls
 * one and then steps the host to let it happen.
 */
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.Scenes;

namespace Reef.Engine.Tests.Scenes;

public class SceneLoadTests
{
    static HeadlessHost NewHost()
    {
        var host = HeadlessHost.Create();
        host.Engine.Scenes.Register("Menu", 0, static () =>
        {
            new GameObject("menu object");
            var survivor = new GameObject("survivor");
            new GameObject("survivor child").transform.SetParent(survivor.transform);
            // Only the child is marked, and through its transform, yet the tests expect its parent
            // to survive as well.
            EngineObject.DontDestroyOnLoad(survivor.transform.GetChild(0));
        });
        host.Engine.Scenes.Register("Level", 1, static () => new GameObject("level object"));
        host.LoadScene("Menu");
        host.Step();
        return host;
    }

    /// <summary>
    /// Leaves out destroyed objects and sorts by name, so the expected lists do not depend on
    /// creation order.
    /// </summary>
    static string[] Names(HeadlessHost host) => host.Engine.Objects.All.Where(o => o.IsAlive).Select(o => o.name).Order().ToArray();

    public static TheoryData<string, Action> Loads => new()
    {
        { "by name", static () => SceneManager.LoadScene("Level") },
        { "by build index", static () => SceneManager.LoadScene(1) },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_load_at_the_end_of_the_frame_destroys_the_old_scene_but_its_survivors(string how, Action load)
    {
        using var host = NewHost();
        var menuObject = host.Find("menu object")!;
        load();
        // The call only requests the load, so the old scene must still be alive until the frame is
        // stepped.
        Assert.True(menuObject.IsAlive, how);

        host.Step();
        Assert.False(menuObject.IsAlive);
        Assert.Equal(["level object", "survivor", "survivor child"], Names(host));
        Assert.Equal(new Scene("Level", 1), SceneManager.GetActiveScene());
    }

    /// <summary>
    /// The first value is also the text that the log line must contain.
    /// </summary>
    public static TheoryData<string, Action> UnknownLoads => new()
    {
        { "Nowhere", static () => SceneManager.LoadScene("Nowhere") },
        { "build index 7", static () => SceneManager.LoadScene(7) },
    };

    [Theory]
    [MemberData(nameof(UnknownLoads))]
    public void A_scene_not_in_the_build_logs_one_line_and_the_game_stays(string what, Action load)
    {
        using var host = NewHost();
        load();
        host.Step();
        // Requires exactly one line in the whole log, so loading "Menu" must not have logged
        // anything either.
        var line = Assert.Single(host.Log);
        Assert.Contains(what, line, StringComparison.Ordinal);
        Assert.Contains("staying in 'Menu'", line, StringComparison.Ordinal);
        Assert.Equal(["menu object", "survivor", "survivor child"], Names(host));
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
    }
}
