/*
 * Checks how a mesh stores its data and how a mesh renderer derives its bounds. Reading vertices
 * hands out a copy, while Vertices is used here to see what the mesh itself holds, and Version
 * grows when the content changes. Triangle indices must stay below the vertex count, whichever of
 * the two is being assigned. Quad supplies the starting mesh, four vertices and two triangles.
 */
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// Vertices are assigned before triangles because an index without a vertex is refused. The
    /// bounds come out as 2 wide, 4 high and flat in z.
    /// </summary>
    static Mesh Quad()
    {
        var mesh = new Mesh("quad");
        mesh.vertices = [new(-1f, 2f, 0f), new(1f, 2f, 0f), new(-1f, -2f, 0f), new(1f, -2f, 0f)];
        mesh.uv = [new(0f, 1f), new(1f, 1f), new(0f, 0f), new(1f, 0f)];
        mesh.normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
        mesh.triangles = [0, 1, 2, 1, 3, 2];
        mesh.RecalculateBounds();
        return mesh;
    }

    [Fact]
    public void A_mesh_keeps_copies_counts_its_changes_and_refuses_indices_past_its_vertices()
    {
        var mesh = Quad();
        var version = mesh.Version;
        var vertices = mesh.vertices;
        vertices[0] = new Vector3(9f, 9f, 9f);
        Assert.Equal(new Vector3(-1f, 2f, 0f), mesh.Vertices[0]);
        // With four vertices the highest valid index is 3, so 4 is the first one refused.
        Assert.Throws<ArgumentException>(() => mesh.triangles = [0, 1, 4]);
        // Refused from the other side: the triangles still use indices up to 3, which a single
        // vertex could not serve.
        Assert.Throws<ArgumentException>(() => mesh.vertices = [Vector3.Zero]);
        mesh.Clear();
        Assert.True(mesh.Version > version);
        Assert.Equal(0, mesh.vertexCount);
        Assert.True(mesh.Triangles.IsEmpty);
    }

    [Fact]
    public void A_mesh_refilled_from_shorter_lists_shows_only_the_new_data()
    {
        var mesh = Quad();
        var vertices = new List<Vector3> { new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f) };
        var version = mesh.Version;
        // The triangles go first because the old ones use index 3; cutting the vertices to three
        // before that would be refused.
        mesh.SetTriangles([0, 1, 2]);
        mesh.SetVertices(vertices);
        mesh.SetUVs([Vector2.Zero, Vector2.UnitX, Vector2.UnitY]);
        // Changes the caller's list after the call, to show that the mesh took a copy.
        vertices[0] = new Vector3(7f, 7f, 7f);

        Assert.True(mesh.Version > version);
        Assert.Equal(3, mesh.vertexCount);
        Assert.Equal(new Vector3(0f, 0f, 0f), mesh.Vertices[0]);
        Assert.Equal([Vector2.Zero, Vector2.UnitX, Vector2.UnitY], mesh.uv);
        Assert.Equal([0, 1, 2], mesh.Triangles.ToArray());
        // Index 3 was valid for the quad, but the check must go by the present three vertices.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1, 3]));
    }

    [Fact]
    public void A_mesh_renderer_is_bounded_by_its_mesh_through_the_transform()
    {
        MeshRenderer? renderer = null;
        using var host = SceneHost.Load(() =>
        {
            var go = new GameObject("mesh");
            go.AddComponent<MeshFilter>().mesh = Quad();
            renderer = go.AddComponent<MeshRenderer>();
            renderer.material = new Material("tunnel") { mainTextureOffset = new Vector2(0.5f, 0f) };
            go.transform.position = new Vector3(3f, 0f, -1f);
            go.transform.localScale = new Vector3(2f, 1f, 1f);
        });
        // x runs from -1 to 1, is doubled by the scale and moved by 3, giving 1 to 5.
        var b = renderer!.bounds;
        Assert.Equal(new Vector3(1f, -2f, -1f), b.min);
        Assert.Equal(new Vector3(5f, 2f, -1f), b.max);
        Assert.Contains(renderer, host.Engine.Render.SortedRenderers().ToArray());
    }
}
