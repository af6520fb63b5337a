namespace Reef.Desktop.Tests;

/// <summary>raylib keeps one window and one sound device per process: tests that use them run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class RaylibCollection
{
    public const string Name = "raylib";
}
