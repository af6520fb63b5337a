using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Level4;

/// <summary>A trigger area below the view that remembers the last platform to come in, for the platform walker to stand on.</summary>
public sealed class Enemy4PlatformScript : MonoBehaviour
{
    public const string Tag = "Enemy4Platform";

    public GameObject? platform;
    public bool moves;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.gameObject.CompareTag(Singleton.TextManager.Platform))
            return;
        platform = other.gameObject;
        moves = other.gameObject.GetComponent<MovePlatformLeftRight>() is not null;
    }

    public GameObject? GetPlatform() => platform;

    public bool GetTypePlatform() => moves;
}
