using Reef.Engine.Core;

namespace Reef.Engine.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> through the object's transform, painted with
/// <see cref="Renderer.material"/>: its texture at uv × mainTextureScale + mainTextureOffset, tinted by its
/// colour (and the mesh's vertex colours, when it has them).
/// </summary>
public sealed class MeshRenderer : Renderer
{
    MeshFilter? filter;

    /// <summary>The mesh to draw, or null when the object has no filter or the filter no mesh.</summary>
    public Mesh? mesh
    {
        get
        {
            if (filter is null || !filter.IsAlive)
                filter = gameObject.GetComponent<MeshFilter>();
            return filter?.mesh;
        }
    }

    public override Bounds bounds =>
        mesh is { } m ? Bounds.Transform(m.bounds, transform.localToWorldMatrix) : new Bounds(transform.position, default);
}
