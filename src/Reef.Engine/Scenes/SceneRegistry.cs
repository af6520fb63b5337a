using Reef.Engine.Core;
using Reef.Engine.Hosting;

namespace Reef.Engine.Scenes;

/// <summary>The scenes of the build, each a name, a build index and a builder that makes its objects.</summary>
public sealed class SceneRegistry
{
    readonly GameEngine engine;
    readonly Dictionary<string, (int Index, Action Build)> byName = new(StringComparer.Ordinal);
    readonly Dictionary<int, string> byIndex = new();
    string? pending;

    internal SceneRegistry(GameEngine engine) => this.engine = engine;

    public Scene Active { get; private set; } = new("", -1);

    public int Count => byName.Count;

    /// <summary>Scenes built so far, the same one loaded again included: a host notices each new scene by it.</summary>
    public int Loads { get; private set; }

    /// <summary>Raised after a scene was built (its objects awake, their Start still to come).</summary>
    public event Action<Scene>? Loaded;

    public void Register(string name, int buildIndex, Action build)
    {
        if (byIndex.TryGetValue(buildIndex, out var other) && other != name)
            throw new ArgumentException($"Build index {buildIndex} already belongs to {other}.");
        byName[name] = (buildIndex, build);
        byIndex[buildIndex] = name;
    }

    public bool Contains(string name) => byName.ContainsKey(name);

    /// <summary>The names of the build's scenes in build order.</summary>
    public IEnumerable<string> Names => byIndex.OrderBy(entry => entry.Key).Select(entry => entry.Value);

    internal void RequestLoad(string name)
    {
        if (!byName.ContainsKey(name))
        {
            Debug.LogError($"Scene '{name}' is not in the build; staying in '{Active.name}'.");
            return;
        }
        pending = name;
    }

    internal void RequestLoad(int buildIndex)
    {
        if (!byIndex.TryGetValue(buildIndex, out var name))
        {
            Debug.LogError($"No scene has build index {buildIndex}; staying in '{Active.name}'.");
            return;
        }
        pending = name;
    }

    /// <summary>A scene load asked for waits for the end of the frame.</summary>
    public bool HasPending => pending is not null;

    /// <summary>Builds a scene at once, as the end of a frame would (hosts use it for the first scene).</summary>
    public void LoadNow(string name)
    {
        engine.MakeCurrent();
        RequestLoad(name);
        ApplyPending();
    }

    /// <summary>Destroys the old scene's objects (all but the survivors) and builds the pending one.</summary>
    internal void ApplyPending()
    {
        if (pending is null)
            return;
        var name = pending;
        pending = null;
        engine.Objects.DestroyScene();
        engine.NotifySceneUnloaded();
        var (index, build) = byName[name];
        Active = new Scene(name, index);
        Loads++;
        engine.Time.LevelLoadTime = engine.Time.Time;
        // A new scene's physics steps fall on the same frames whatever was left over from the scene before,
        // so a run played again from its load steps its bodies exactly as it did.
        engine.Time.FixedAccumulator = 0;
        engine.Objects.BeginBuild();
        try
        {
            build();
        }
        catch (Exception e)
        {
            Debug.LogError($"Scene '{name}' failed to build: {e}");
        }
        finally
        {
            engine.Objects.EndBuild();
        }
        Loaded?.Invoke(Active);
    }
}
