using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;

namespace Level3;

/// <summary>
/// A character at one end of the arm: it takes its place along the arm, explodes on a bomb (which ends the
/// run) and catches rings, which then fly to the score.
/// </summary>
public sealed class PlayerManager : MonoBehaviour
{
    public const string BombTag = "Level5_bomb";
    public const string RingTag = "Level5_ring";
    public const string Player1 = "Player1";
    public const string Player2 = "Player2";

    /// <summary>Each end sits this share of the view's width from the middle.</summary>
    public const float Reach = 0.44f;

    const float ShakeSeconds = 0.6f;

    /// <summary>The explosion effect.</summary>
    public GameObject crashParticle = null!;

    UIController uiController = null!;

    protected override void OnEnable()
    {
        uiController = FindObjectOfType<UIController>()!;
        var view = Camera.main!;
        var width = 2f * view.orthographicSize * Camera.aspect;
        var along = gameObject.name switch
        {
            Player1 => Reach * width,
            Player2 => -Reach * width,
            _ => (float?)null,
        };
        if (along is { } y)
            transform.localPosition = new Vector3(0f, y, 0f);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var hit = other.gameObject;
        if (hit.CompareTag(BombTag))
        {
            Singleton.SoundManager.ExplotionDeath();
            hit.SetActive(false);
            crashParticle.transform.position = transform.position;
            crashParticle.SetActive(true);
            Camera.main!.GetComponent<CameraShake>()!.ShakeCamera(ShakeSeconds);
            uiController.GameOver();
            gameObject.SetActive(false);
        }
        else if (hit.CompareTag(RingTag))
        {
            Singleton.SoundManager.PickRing();
            other.enabled = false;
            hit.GetComponent<AddInScore>()!.moveTowardsTarget = true;
        }
    }
}
