namespace Reef.Engine.Core;

/// <summary>Loads packaged content by resource path, such as "Sounds/FX/PickRing".</summary>
public static class Resources
{
    /// <summary>The content at <paramref name="path"/>, or null when there is none of type <typeparamref name="T"/>.</summary>
    public static T? Load<T>(string path) where T : class => ResourceRegistry.Get(path) as T;
}
