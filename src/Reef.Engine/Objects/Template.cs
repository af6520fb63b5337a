namespace Reef.Engine.Objects;

/// <summary>
/// A named recipe for an object tree (the game's prefabs). Instantiating runs the recipe;
/// the new objects wake up only once the whole tree is built and wired.
/// </summary>
public sealed class Template(string name, Func<GameObject> build)
{
    public string Name { get; } = name;

    internal GameObject Build()
    {
        var go = build();
        go.name = Name + "(Clone)";
        return go;
    }

    public override string ToString() => Name;
}
