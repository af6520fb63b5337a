using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Level4;

/// <summary>
/// A trigger area on the character that hands what touches it to the chosen character: the bounds end the
/// run, enemies hit it, rings and hearts are picked up. The body and the foot sensor forward the same contacts.
/// </summary>
public abstract class PlayerSensor : MonoBehaviour
{
    public const string Enemy3Left = "Enemy3Left";
    public const string Enemy3Right = "Enemy3Right";

    Player player = null!;

    protected override void Start() =>
        player = GameObject.FindWithTag(Singleton.TextManager.ActivePlayer)!.GetComponent<ActivePlayer>()!.player.GetComponent<Player>()!;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var text = Singleton.TextManager;
        var tag = other.gameObject.tag;
        if (tag == text.Bounds)
            player.GameOverSequence();
        if (tag == text.Enemy || tag == Enemy3Left || tag == Enemy3Right)
            player.enemyCollision();
        if (tag == text.Banana)
            player.bananaCollision(other);
        if (tag == text.Bananas)
            player.bananasCollision(other);
        if (tag == text.Life)
            player.lifeCollision(other);
    }
}
