using Reef.Engine.Objects;

namespace Frame;

/// <summary>
/// Shows the character the player has chosen: the character variants are children of this object, each
/// tagged with its character's name; the chosen one is kept and the others are switched off.
/// </summary>
public abstract class ActivePlayerBase : MonoBehaviour
{
    /// <summary>The chosen character's object.</summary>
    public GameObject player = null!;

    // On wake rather than before the first frame: the level controllers read `player` in their own
    // first-frame step, and this must be done by then whatever order the scene lists them in.
    protected override void Awake()
    {
        var chosen = Singleton.DataManager.GetActivePlayer();
        player = OwnVariant(chosen) ?? GameObject.FindWithTag(chosen)!;
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (!child.CompareTag(chosen))
                child.SetActive(false);
        }
    }

    public GameObject getActivePlayer() => player;

    // Several holders can share a scene (each Level 5 character has one); a scene-wide search by tag
    // could hand out another holder's variant.
    GameObject? OwnVariant(string chosen)
    {
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.CompareTag(chosen))
            {
                child.SetActive(true);
                return child;
            }
        }
        return null;
    }
}
