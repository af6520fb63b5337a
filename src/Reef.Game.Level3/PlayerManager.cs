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

    /// <summary>
    /// How far past its place on the arm an end's picture reaches (its half width and a little water): the
    /// view must hold that much beyond each end, whichever way the arm points.
    /// </summary>
    public float clearance;

    const float ShakeSeconds = 0.6f;

    /// <summary>The explosion effect.</summary>
    public GameObject crashParticle = null!;

    UIController uiController = null!;

    protected override void OnEnable()
    {
        uiController = FindObjectOfType<UIController>()!;
        var view = Camera.main!;
        var reach = ReachIn(view.orthographicSize, Camera.aspect, clearance);
        var along = gameObject.name switch
        {
            Player1 => reach,
            Player2 => -reach,
            _ => (float?)null,
        };
        if (along is { } y)
            transform.localPosition = new Vector3(0f, y, 0f);
    }

    /// <summary>
    /// The arm's ends as far out as a view of half height <paramref name="halfHeight"/> and the given aspect
    /// lets them go and still show whole when the arm lies along the view's narrower side.
    /// </summary>
    public static float ReachIn(float halfHeight, float aspect, float clearance) =>
        MathF.Min(halfHeight, halfHeight * aspect) - clearance;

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
