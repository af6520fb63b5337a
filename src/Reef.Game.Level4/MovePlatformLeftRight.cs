using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Level4;

/// <summary>
/// A sliding platform: it goes from side to side between −3 and 3 and carries the character standing on it,
/// by taking the character's holder as its child while they touch.
/// </summary>
public sealed class MovePlatformLeftRight : MonoBehaviour
{
    const float Step = 0.02f;
    const float Turn = 3f;

    public bool right;
    public GameObject activePlayer = null!;

    Player? rider;

    protected override void Start()
    {
        activePlayer = GameObject.FindWithTag(Singleton.TextManager.ActivePlayer)!;
        rider = activePlayer.GetComponent<ActivePlayer>()!.player.GetComponent<Player>();
    }

    protected override void FixedUpdate()
    {
        var p = transform.position;
        if (right)
        {
            p.X += Step;
            if (p.X > Turn)
                right = false;
        }
        else
        {
            p.X -= Step;
            if (p.X < -Turn)
                right = true;
        }
        transform.position = p;
    }

    // Only the character rides: an enemy or a pickup touching the platform must not take the holder along.
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (IsRider(collision))
            activePlayer.transform.SetParent(transform, true);
    }

    // Landing on the next platform may end this contact after that one has taken the holder: leave it there.
    protected override void OnCollisionExit2D(Collision2D collision)
    {
        if (IsRider(collision) && activePlayer.transform.parent == transform)
            activePlayer.transform.SetParent(null, true);
    }

    bool IsRider(Collision2D collision) => rider is not null && collision.gameObject == rider.gameObject;

    /// <summary>Lets the character go, as the collector does before it takes the platform away.</summary>
    public void DropRider()
    {
        if (activePlayer.transform.parent == transform)
            activePlayer.transform.SetParent(null, true);
    }
}
