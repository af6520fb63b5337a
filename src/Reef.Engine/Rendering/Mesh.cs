using Reef.Engine.Core;
using System.Numerics;

namespace Reef.Engine.Rendering;

/// <summary>
/// Triangles built at run time. Like the classic engine, the array properties copy in and out; the
/// window reads the data through the spans instead and re-uploads when <see cref="Version"/> moved.
/// Texture coordinates have (0, 0) at the bottom left of the texture; triangles may wind either way.
/// An attribute whose length differs from the vertex count is not drawn.
/// </summary>
public sealed class Mesh
{
    Vector3[] vertexData = [];
    Vector2[] uvData = [];
    Vector3[] normalData = [];
    Color[] colorData = [];
    int[] triangleData = [];

    public Mesh(string name = "Mesh") => this.name = name;

    public string name { get; set; }

    /// <summary>Bumped on every change to the data, so the window knows to upload it again.</summary>
    public int Version { get; private set; }

    /// <summary>Free for the window backend to keep its uploaded copy.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The local box of the vertices as of the last <see cref="RecalculateBounds"/>.</summary>
    public Bounds bounds { get; set; }

    public int vertexCount => vertexData.Length;

    public Vector3[] vertices
    {
        get => (Vector3[])vertexData.Clone();
        set
        {
            foreach (var index in triangleData)
                if (index >= value.Length)
                    throw new ArgumentException($"Mesh {name}: the triangles use vertex {index}, but only {value.Length} vertices were given.");
            vertexData = Changed(value);
        }
    }

    public Vector2[] uv
    {
        get => (Vector2[])uvData.Clone();
        set => uvData = Changed(value);
    }

    public Vector3[] normals
    {
        get => (Vector3[])normalData.Clone();
        set => normalData = Changed(value);
    }

    /// <summary>Per-vertex tints (optional).</summary>
    public Color[] colors
    {
        get => (Color[])colorData.Clone();
        set => colorData = Changed(value);
    }

    /// <summary>Three vertex indices per triangle; every index must name a vertex already set.</summary>
    public int[] triangles
    {
        get => (int[])triangleData.Clone();
        set
        {
            if (value.Length % 3 != 0)
                throw new ArgumentException($"Mesh {name}: {value.Length} indices do not make whole triangles.");
            foreach (var index in value)
                if (index < 0 || index >= vertexData.Length)
                    throw new ArgumentException($"Mesh {name}: index {index} is outside the {vertexData.Length} vertices.");
            triangleData = Changed(value);
        }
    }

    public ReadOnlySpan<Vector3> Vertices => vertexData;

    public ReadOnlySpan<Vector2> UVs => uvData;

    public ReadOnlySpan<Vector3> Normals => normalData;

    public ReadOnlySpan<Color> Colors => colorData;

    public ReadOnlySpan<int> Triangles => triangleData;

    /// <summary>Empties every array (the bounds stay until recalculated).</summary>
    public void Clear()
    {
        vertexData = [];
        uvData = [];
        normalData = [];
        colorData = [];
        triangleData = [];
        Version++;
    }

    T[] Changed<T>(T[] value)
    {
        Version++;
        return (T[])value.Clone();
    }

    public void RecalculateBounds() => bounds = Bounds.Enclosing(vertexData);
}
