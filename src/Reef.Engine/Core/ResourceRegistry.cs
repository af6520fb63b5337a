using System.Collections.Concurrent;

namespace Reef.Engine.Core;

/// <summary>
/// The game's packaged content by resource path, for the whole process. Each factory runs at most once,
/// on first load, and every engine of the process shares what it made (tests run many engines at once).
/// </summary>
public static class ResourceRegistry
{
    static readonly ConcurrentDictionary<string, Lazy<object>> entries = new(StringComparer.Ordinal);

    /// <summary>Registers <paramref name="factory"/> under <paramref name="path"/>; false when the path already has one, which stays.</summary>
    public static bool Register(string path, Func<object> factory) =>
        entries.TryAdd(path, new Lazy<object>(factory, LazyThreadSafetyMode.ExecutionAndPublication));

    /// <summary>What <paramref name="path"/> holds, made on first use; null when nothing is registered there.</summary>
    public static object? Get(string path) => entries.TryGetValue(path, out var entry) ? entry.Value : null;
}
