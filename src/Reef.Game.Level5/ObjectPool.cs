using System.Numerics;
using Reef.Engine.Objects;

namespace Level5;

/// <summary>
/// Reusable copies of one template: an inactive object is free. The pool keeps every object it ever made,
/// under <see cref="parent"/>, for the life of the scene.
/// </summary>
public sealed class ObjectPool
{
    public readonly Template objectPrefab;
    public readonly List<GameObject> instantiatedObjects = [];
    public readonly Transform parent;

    public ObjectPool(Template objectPrefab, int initialSize, Transform parent)
    {
        this.objectPrefab = objectPrefab;
        this.parent = parent;
        for (var i = 0; i < initialSize; i++)
            CreateObject().SetActive(false);
    }

    /// <summary>A free object, or a new one when all are in use; the caller activates it.</summary>
    public GameObject GetObject()
    {
        foreach (var pooled in instantiatedObjects)
            if (!pooled.activeSelf)
                return pooled;
        return CreateObject();
    }

    public void ReturnAllObjectsToPool()
    {
        foreach (var pooled in instantiatedObjects)
        {
            pooled.SetActive(false);
            pooled.transform.SetParent(parent, false);
        }
    }

    internal GameObject CreateObject()
    {
        var created = EngineObject.Instantiate(objectPrefab, Vector3.Zero, Quaternion.Identity);
        created.transform.SetParent(parent, false);
        instantiatedObjects.Add(created);
        return created;
    }
}
