/*
 * Gives game objects and components their shared name and lifetime flags, plus static calls to
 * destroy, build and find them. The static calls that need an engine go through
 * GameEngine.Current, so they act on the calling thread's engine and throw when it has none.
 * Destroying only queues the target; building runs a template between BeginBuild and EndBuild on
 * the engine's registry.
 */
using System.Numerics;
using Reef.Engine.Hosting;

namespace Reef.Engine.Objects;

/// <summary>Anything the engine owns: game objects and components. Destroyed objects stay destroyed.</summary>
public abstract class EngineObject
{
    public virtual string name { get; set; } = "";

    /// <summary>False once the object was destroyed (at the end of the frame the destroy was asked in).</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True from the moment a destroy was asked until it happened.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>
    /// A null or already destroyed target is ignored; otherwise the target stays alive until the
    /// registry carries out the queued destroy.
    /// </summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || !target.IsAlive)
            return;
        GameEngine.Current.Objects.QueueDestroy(target, delay);
    }

    public static void DontDestroyOnLoad(EngineObject target)
    {
        // A component stands for its object, and the mark goes on the root, so naming a child
        // keeps its whole tree.
        var go = target as GameObject ?? (target as Component)?.gameObject;
        if (go is not null)
            go.transform.root.gameObject.SurvivesSceneLoad = true;
    }

    /// <summary>
    /// The zero position and identity rotation are applied, replacing any root pose the template
    /// set.
    /// </summary>
    public static GameObject Instantiate(Template template) =>
        Instantiate(template, Vector3.Zero, Quaternion.Identity, null);

    /// <summary>
    /// The pose arguments are ignored here because worldPose is false; the template's local pose is
    /// kept under the parent.
    /// </summary>
    public static GameObject Instantiate(Template template, Transform? parent) =>
        Instantiate(template, Vector3.Zero, Quaternion.Identity, parent, false);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(template, position, rotation, parent, true);

    static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent, bool worldPose)
    {
        var objects = GameEngine.Current.Objects;
        objects.BeginBuild();
        GameObject go;
        try
        {
            go = template.Build();
            // Parenting comes before the pose: done afterwards, keeping local values would shift
            // the object by its parent's transform.
            if (parent is not null)
                go.transform.SetParent(parent, false);
            if (worldPose)
            {
                go.transform.position = position;
                go.transform.rotation = rotation;
            }
        }
        finally
        {
            // Runs even when the template throws, so each BeginBuild gets its EndBuild.
            objects.EndBuild();
        }
        return go;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component =>
        GameEngine.Current.Objects.FindObjectOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component =>
        GameEngine.Current.Objects.FindObjectsOfType<T>(includeInactive);

    public override string ToString() => name;
}
