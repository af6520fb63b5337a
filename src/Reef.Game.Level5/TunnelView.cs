using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;

namespace Level5;

/// <summary>
/// The tunnel as the scene shows it: the corridor's shape (<see cref="TunnelGeometry"/>) drawn as one mesh
/// on an object that scrolls down, the drops placed in its segments (pooled, riding with it), and the
/// water quad behind it that drifts with the runner's heading.
/// </summary>
public sealed class TunnelView(TunnelGeometry shape)
{
    const int DropPoolSize = 5;
    const float DropChanceFloor = 0.01f;
    const float TunnelDepth = -1f;
    const float BackgroundDistance = 20f;
    static readonly Vector3 Facing = new(0f, 0f, -1f);

    /// <summary>The background draws behind everything of the level.</summary>
    public const int BackgroundOrder = -200;

    /// <summary>The tunnel draws above the water and below the drops and the runner.</summary>
    public const int TunnelOrder = -100;

    // Scene values.
    public Material tunnelMaterial = null!;
    public float dropChance;
    public float dropEdgePadding;
    public Template dropPrefab = null!;
    public Material bkgMaterial = null!;
    public float bkgMoveSpeed;
    public float bkgRepeatSize;

    /// <summary>The outline along the walls, laid again with every refresh of the mesh; none when the scene has none.</summary>
    public TunnelRim? rim;

    public GameObject? tunnelGameObject;
    public Mesh? tunnelMesh;
    public List<Drop> drops = [];
    public ObjectPool dropObjectPool = null!;

    public float TunnelY => tunnelGameObject is null ? 0f : tunnelGameObject.transform.position.Y;

    /// <summary>Makes the drops up front, so none is made during play.</summary>
    public void OpenDropPool()
    {
        dropObjectPool = new ObjectPool(dropPrefab, DropPoolSize, new GameObject("drop_pool").transform);
        drops = [];
    }

    /// <summary>The water behind the tunnel: one quad that rides 20 units in front of the camera.</summary>
    public void SetupBackground(Camera camera)
    {
        var w = Utilities.WorldWidth(camera);
        var h = Utilities.WorldHeight(camera);
        var b = bkgRepeatSize;
        var quad = new GameObject("backgound_mesh");
        quad.transform.SetParent(camera.transform, false);
        quad.transform.localPosition = new Vector3(0f, 0f, BackgroundDistance);
        var mesh = new Mesh("backgound_mesh")
        {
            vertices = [new(-w / 2f, h / 2f, 0f), new(w / 2f, h / 2f, 0f), new(-w / 2f, -h / 2f, 0f), new(w / 2f, -h / 2f, 0f)],
            uv = [new(0f, b), new(w / h * b, b), new(0f, 0f), new(w / h * b, 0f)],
            normals = [Facing, Facing, Facing, Facing],
            triangles = [0, 1, 2, 1, 3, 2],
        };
        mesh.RecalculateBounds();
        quad.AddComponent<MeshFilter>().mesh = mesh;
        var renderer = quad.AddComponent<MeshRenderer>();
        renderer.material = bkgMaterial;
        renderer.sortingOrder = BackgroundOrder;
    }

    public void UpdateBkgMaterialOffsets(Vector2 dir) =>
        bkgMaterial.mainTextureOffset += dir * bkgMoveSpeed * Time.deltaTime;

    /// <summary>Takes the tunnel away: its object, its shape and its drops, which go back to the pool.</summary>
    public void Clear()
    {
        drops.Clear();
        dropObjectPool.ReturnAllObjectsToPool();
        if (tunnelGameObject is not null)
            EngineObject.Destroy(tunnelGameObject);
        tunnelGameObject = null;
        tunnelMesh = null;
        shape.Clear();
    }

    /// <summary>A fresh tunnel for a view <paramref name="viewWidth"/> wide: the straight start, then the first segment.</summary>
    public void SetupMesh(float viewWidth)
    {
        shape.viewWidth = viewWidth;
        shape.StartPiece();
        tunnelGameObject = new GameObject("mesh");
        tunnelGameObject.transform.position = new Vector3(0f, 0f, TunnelDepth);
        tunnelMesh = new Mesh("mesh");
        RefreshMesh();
        tunnelGameObject.AddComponent<MeshFilter>().mesh = tunnelMesh;
        var renderer = tunnelGameObject.AddComponent<MeshRenderer>();
        renderer.material = tunnelMaterial;
        renderer.sortingOrder = TunnelOrder;
    }

    /// <summary>Appends one segment, and maybe a drop in it.</summary>
    public void AddTunnel(float nextTunnelLength, bool canAddDrop)
    {
        shape.AddSegment(nextTunnelLength);
        if (canAddDrop)
            PlaceDrop();
    }

    void PlaceDrop()
    {
        if (Rand.Range(DropChanceFloor, 1f) > dropChance)
            return;
        var p = tunnelGameObject?.transform.position ?? Vector3.Zero;
        var drop = dropObjectPool.GetObject().GetComponent<Drop>()!;
        var at = shape.DropSpot(new Vector2(p.X, p.Y), drop.CollisionSize, dropEdgePadding);
        drop.transform.SetParent(tunnelGameObject?.transform, false);
        drop.transform.position = new Vector3(at.X, at.Y, 0f);
        drop.gameObject.SetActive(true);
        drops.Add(drop);
    }

    /// <summary>Copies the shape into the mesh, into buffers the mesh keeps from one refresh to the next.</summary>
    public void RefreshMesh()
    {
        var mesh = tunnelMesh!;
        mesh.Clear();
        mesh.SetVertices(shape.vertices);
        mesh.SetUVs(shape.uvs);
        mesh.SetNormals(shape.normals);
        mesh.SetTriangles(shape.triangles);
        mesh.RecalculateBounds();
        rim?.Rebuild(shape.vertices);
    }

    /// <summary>
    /// Scrolls the tunnel down, drops at most one row below the view and adds at most one segment above it;
    /// the view reaches <paramref name="halfViewHeight"/> above and below its centre at y = 0.
    /// </summary>
    public void UpdateTunnelPosition(float yAmount, float halfViewHeight)
    {
        var t = tunnelGameObject!.transform;
        var y = t.position.Y - yAmount;
        t.position = new Vector3(0f, y, TunnelDepth);
        shape.CullBelow(y, -halfViewHeight);
        if (shape.NeedsSegment(y, halfViewHeight))
        {
            AddTunnel(0f, true);
            RefreshMesh();
        }
    }

    /// <summary>Drops that scrolled below <paramref name="bottom"/> go back to the pool.</summary>
    public void RemoveDropsBelow(float bottom)
    {
        for (var i = drops.Count - 1; i >= 0; i--)
        {
            if (drops[i].transform.position.Y >= bottom)
                continue;
            drops[i].gameObject.SetActive(false);
            drops.RemoveAt(i);
        }
    }

    /// <summary>Takes the drops within reach of a runner at <paramref name="c"/> back to the pool; how many it took.</summary>
    public int TakeDropsWithin(Vector3 c, float reach)
    {
        var taken = 0;
        for (var i = 0; i < drops.Count;)
        {
            var drop = drops[i];
            var at = drop.transform.position;
            if (Vector2.Distance(new Vector2(c.X, c.Y), new Vector2(at.X, at.Y)) > reach + drop.CollisionSize)
            {
                i++;
                continue;
            }
            drop.gameObject.SetActive(false);
            drops.RemoveAt(i);
            taken++;
        }
        return taken;
    }
}
