namespace Reef.Engine.Scenes;

/// <summary>A loaded scene: its name and build index.</summary>
public readonly record struct Scene(string name, int buildIndex)
{
    public bool IsValid => buildIndex >= 0;
}
