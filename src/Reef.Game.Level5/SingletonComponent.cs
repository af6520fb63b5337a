using System.Runtime.CompilerServices;
using Reef.Engine.Core;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Level5;

/// <summary>
/// A scene component that other components of the level reach through <see cref="Instance"/>. An instance
/// left behind by an earlier load of the scene is dead and gives way to the new one.
/// </summary>
public abstract class SingletonComponent<T> : MonoBehaviour where T : SingletonComponent<T>
{
    // One per engine: several engines run side by side in the tests, and one outlives another on a thread.
    static readonly ConditionalWeakTable<GameEngine, T> instances = new();

    static T? instance
    {
        get => instances.TryGetValue(GameEngine.Current, out var found) ? found : null;
        set
        {
            if (value is null)
                instances.Remove(GameEngine.Current);
            else
                instances.AddOrUpdate(GameEngine.Current, value);
        }
    }

    public static T? Instance
    {
        get
        {
            if (!Exists())
                instance = FindObjectOfType<T>();
            if (instance is null)
                Debug.LogWarning($"[SingletonComponent] Returning null instance for component of type {typeof(T)}.");
            return instance;
        }
    }

    public static bool Exists() => instance is { IsAlive: true };

    public bool SetInstance()
    {
        var own = GetComponent<T>();
        if (Exists() && instance != own)
        {
            Debug.LogWarning("[SingletonComponent] Instance already set for type " + typeof(T).Name);
            return false;
        }
        instance = own;
        return true;
    }

    protected override void Awake() => SetInstance();
}
