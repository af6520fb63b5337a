/*
 * Checks that a level's player holder keeps the one child whose tag matches the chosen character
 * and switches the others off. A scene is made by booting the game, storing the choice in the data
 * manager and only then loading the holders, because the choice has to be in place when they wake.
 * The same checks run against the level copies through a table of factories.
 */
using Frame;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Game.Tests.Frame;

public class ActivePlayerTests
{
    static readonly string[] Roster = ["Monkey", "Dino", "Dog", "Ninja", "Santa", "Zombie"];

    public static readonly Dictionary<string, Func<GameObject, ActivePlayerBase>> Copies = new()
    {
        ["Level1"] = go => go.AddComponent<Level1.ActivePlayer>(),
        ["Level2"] = go => go.AddComponent<Level2.ActivePlayer>(),
        ["Level3"] = go => go.AddComponent<Level3.ActivePlayer>(),
        ["Level4"] = go => go.AddComponent<Level4.ActivePlayer>(),
        ["Level5"] = go => go.AddComponent<Level5.ActivePlayer>(),
    };

    /// <summary>
    /// The six tagged children are parented before the component is added, so they are there as
    /// soon as it looks for them. Child names carry the holder's name, as in "First Dog", which
    /// lets a test tell two holders apart.
    /// </summary>
    static ActivePlayerBase Holder(string copy, string name)
    {
        var holder = new GameObject(name);
        foreach (var character in Roster)
            new GameObject(name + " " + character) { tag = character }.transform.SetParent(holder.transform, false);
        return Copies[copy](holder);
    }

    /// <summary>
    /// A null choice leaves the data manager as booted, and the first data row expects that to give
    /// Monkey. The local array is needed because a lambda cannot capture an out parameter.
    /// </summary>
    static HeadlessHost Scene(string? chosen, Func<ActivePlayerBase[]> build, out ActivePlayerBase[] holders)
    {
        var host = Core.BootedGame.Start();
        if (chosen is not null)
            Singleton.DataManager.SetActivePlayer(chosen);
        ActivePlayerBase[] made = [];
        TestScene.Load(host, () => made = build());
        holders = made;
        return host;
    }

    [Theory]
    [InlineData("Level1", null, "Monkey")]
    [InlineData("Level2", "Dino", "Dino")]
    [InlineData("Level3", "Zombie", "Zombie")]
    [InlineData("Level4", "Ninja", "Ninja")]
    [InlineData("Level5", "Santa", "Santa")]
    public void Only_the_chosen_character_stays_shown_and_is_the_player(string copy, string? chosen, string shown)
    {
        using var host = Scene(chosen, () => [Holder(copy, "Player")], out var holders);

        var holder = holders[0];
        Assert.Equal("Player " + shown, holder.player.name);
        Assert.Same(holder.player, holder.getActivePlayer());
        // Tags are unique within the roster, so this allows just one active child.
        for (var i = 0; i < holder.transform.childCount; i++)
        {
            var child = holder.transform.GetChild(i).gameObject;
            Assert.Equal(child.CompareTag(shown), child.activeSelf);
        }
    }

    /// <summary>Reads the player of a holder in its own first-frame step, as the level controllers do.</summary>
    sealed class Reader : MonoBehaviour
    {
        public ActivePlayerBase holder = null!;
        public GameObject? seen;

        protected override void Start() => seen = holder.player;
    }

    [Fact]
    public void The_player_is_known_to_a_component_listed_before_it_and_each_holder_keeps_its_own()
    {
        Reader reader = null!;
        using var host = Scene("Dog", () =>
        {
            // The reader is created before both holders, so its first-frame step cannot rely on
            // theirs having run. It sees the player only if the holder picks it earlier than that
            // step.
            reader = new GameObject("Controller").AddComponent<Reader>();
            var first = Holder("Level5", "First");
            var second = Holder("Level5", "Second");
            reader.holder = second;
            return [first, second];
        }, out var holders);
        host.Step();

        Assert.Equal("Second Dog", reader.seen?.name);
        Assert.Equal("First Dog", holders[0].player.name);
    }
}
