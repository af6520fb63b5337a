using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Level4;

/// <summary>
/// A trigger area above the view: platforms, pickups, scenery tiles and the snail the view has left behind
/// are switched off here, to be used again further down.
/// </summary>
public sealed class ObjectsCollector : MonoBehaviour
{
    public const string ObjectName = "ObjectsCollector";

    static readonly string[] Collected = ["BG_0", "BG_1", "BG_2", "FG"];

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var text = Singleton.TextManager;
        var tag = other.gameObject.tag;
        if (tag != text.Platform && tag != text.Life && tag != text.Banana && tag != text.Bananas && tag != text.Snail && Array.IndexOf(Collected, tag) < 0)
            return;
        // A character riding a sliding platform would be switched off with it, sensors and all, and the run
        // could never end.
        other.gameObject.GetComponent<MovePlatformLeftRight>()?.DropRider();
        other.gameObject.SetActive(false);
    }
}
