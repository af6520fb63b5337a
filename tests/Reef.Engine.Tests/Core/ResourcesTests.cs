/*
 * Pins how content registered under a path is loaded: a lookup gives null for an unknown path or a
 * wrong type, the first registration of a path wins, and its factory runs once however many
 * engines ask. The registry is static, so each test registers paths of its own.
 */
using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Hosting;

namespace Reef.Engine.Tests.Core;

public class ResourcesTests
{
    [Fact]
    public void A_path_that_holds_nothing_of_the_type_loads_as_null()
    {
        ResourceRegistry.Register("Tests/Resources/NotAClip", static () => "text");
        Assert.Null(Resources.Load<AudioClip>("Tests/Resources/Unknown"));
        Assert.Null(Resources.Load<AudioClip>("Tests/Resources/NotAClip"));
    }

    [Fact]
    public void Content_is_made_once_on_first_load_and_shared_by_every_engine()
    {
        var made = 0;
        Assert.True(ResourceRegistry.Register("Tests/Resources/Shared", () =>
        {
            // Interlocked, because a faulty registry could run this factory on several threads at
            // once and the count must still be right.
            Interlocked.Increment(ref made);
            return new AudioClip("shared", new float[8], 1, 8);
        }));
        Assert.False(ResourceRegistry.Register("Tests/Resources/Shared", static () => new AudioClip("second", new float[8], 1, 8)));
        // Registering alone must not run the factory.
        Assert.Equal(0, made);

        var loaded = new AudioClip?[8];
        Parallel.For(0, loaded.Length, i =>
        {
            // Each iteration has its own engine, and the loads race for the first use.
            using var host = HeadlessHost.Create();
            loaded[i] = Resources.Load<AudioClip>("Tests/Resources/Shared");
        });
        Assert.Equal(1, made);
        Assert.All(loaded, clip => Assert.Same(loaded[0], clip));
        Assert.Equal("shared", loaded[0]!.name);
    }
}
