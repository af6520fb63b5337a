using Reef.Engine.Core;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Reef.Engine.Rendering;

/// <summary>
/// Triangles built at run time. Like the classic engine, the array properties copy in and out; the
/// window reads the data through the spans instead and re-uploads when <see cref="Version"/> moved.
/// The list setters (<see cref="SetVertices"/> and its kin) copy into buffers the mesh keeps, so a mesh
/// rebuilt again and again from the same lists stops allocating once its buffers are big enough.
/// Texture coordinates have (0, 0) at the bottom left of the texture; triangles may wind either way.
/// An attribute whose length differs from the vertex count is not drawn.
/// </summary>
public sealed class Mesh
{
    Buffer<Vector3> vertexData;
    Buffer<Vector2> uvData;
    Buffer<Vector3> normalData;
    Buffer<Color> colorData;
    Buffer<int> triangleData;

    public Mesh(string name = "Mesh") => this.name = name;

    public string name { get; set; }

    /// <summary>Bumped on every change to the data, so the window knows to upload it again.</summary>
    public int Version { get; private set; }

    /// <summary>Free for the window backend to keep its uploaded copy.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The local box of the vertices as of the last <see cref="RecalculateBounds"/>.</summary>
    public Bounds bounds { get; set; }

    public int vertexCount => vertexData.Count;

    public Vector3[] vertices
    {
        get => vertexData.Span.ToArray();
        set => SetVertices(value);
    }

    public Vector2[] uv
    {
        get => uvData.Span.ToArray();
        set => SetUVs(value);
    }

    public Vector3[] normals
    {
        get => normalData.Span.ToArray();
        set => SetNormals(value);
    }

    /// <summary>Per-vertex tints (optional).</summary>
    public Color[] colors
    {
        get => colorData.Span.ToArray();
        set => Changed(ref colorData, value);
    }

    /// <summary>Three vertex indices per triangle; every index must name a vertex already set.</summary>
    public int[] triangles
    {
        get => triangleData.Span.ToArray();
        set => SetTriangles(value);
    }

    public ReadOnlySpan<Vector3> Vertices => vertexData.Span;

    public ReadOnlySpan<Vector2> UVs => uvData.Span;

    public ReadOnlySpan<Vector3> Normals => normalData.Span;

    public ReadOnlySpan<Color> Colors => colorData.Span;

    public ReadOnlySpan<int> Triangles => triangleData.Span;

    public void SetVertices(List<Vector3> value) => SetVertices(CollectionsMarshal.AsSpan(value));

    public void SetUVs(List<Vector2> value) => SetUVs(CollectionsMarshal.AsSpan(value));

    public void SetNormals(List<Vector3> value) => SetNormals(CollectionsMarshal.AsSpan(value));

    public void SetTriangles(List<int> value) => SetTriangles(CollectionsMarshal.AsSpan(value));

    void SetVertices(ReadOnlySpan<Vector3> value)
    {
        foreach (var index in triangleData.Span)
            if (index >= value.Length)
                throw new ArgumentException($"Mesh {name}: the triangles use vertex {index}, but only {value.Length} vertices were given.");
        Changed(ref vertexData, value);
    }

    void SetUVs(ReadOnlySpan<Vector2> value) => Changed(ref uvData, value);

    void SetNormals(ReadOnlySpan<Vector3> value) => Changed(ref normalData, value);

    void SetTriangles(ReadOnlySpan<int> value)
    {
        if (value.Length % 3 != 0)
            throw new ArgumentException($"Mesh {name}: {value.Length} indices do not make whole triangles.");
        foreach (var index in value)
            if (index < 0 || index >= vertexData.Count)
                throw new ArgumentException($"Mesh {name}: index {index} is outside the {vertexData.Count} vertices.");
        Changed(ref triangleData, value);
    }

    /// <summary>Empties every array (the bounds stay until recalculated); the buffers are kept for the next fill.</summary>
    public void Clear()
    {
        vertexData.Count = 0;
        uvData.Count = 0;
        normalData.Count = 0;
        colorData.Count = 0;
        triangleData.Count = 0;
        Version++;
    }

    void Changed<T>(ref Buffer<T> buffer, ReadOnlySpan<T> value)
    {
        Version++;
        buffer.CopyFrom(value);
    }

    public void RecalculateBounds() => bounds = Bounds.Enclosing(vertexData.Span);

    /// <summary>An array that is only replaced when the data outgrows it.</summary>
    struct Buffer<T>
    {
        T[]? items;

        public int Count { readonly get; set; }

        public readonly ReadOnlySpan<T> Span => items.AsSpan(0, Count);

        public void CopyFrom(ReadOnlySpan<T> value)
        {
            if (items is null || items.Length < value.Length)
                items = new T[value.Length];
            value.CopyTo(items);
            Count = value.Length;
        }
    }
}
