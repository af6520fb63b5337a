using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Level3;

/// <summary>An edge area beyond the view: bombs and rings that drift into it go back to their pools.</summary>
public sealed class Boundry : MonoBehaviour
{
    /// <summary>The layer of the pooled objects.</summary>
    public const int PooledLayer = 8;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.gameObject.layer == PooledLayer)
            other.gameObject.SetActive(false);
    }
}
