using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;

namespace Level4;

/// <summary>
/// Shows in the water what a working power-up does: the magnet's field around the character, the ray's
/// column of light it stands in, and, while time runs slow, a frost along the view's edges with the enemies
/// tinted as cold. Each shows from the moment its button's "working" glow lights until it goes out, and none
/// once the run is over.
/// </summary>
public sealed class PowerUpEffects : MonoBehaviour
{
    const float PulseSpeed = 5f;
    const float FieldPulse = 0.06f;
    const float BeamFlicker = 0.2f;
    static readonly Color Cold = new(0.55f, 0.8f, 1f);

    public ObjectsSpawner spawner = null!;
    public SpriteRenderer field = null!;
    public SpriteRenderer beam = null!;
    public GameObject frost = null!;

    Player player = null!;
    SpriteRenderer[] enemyPictures = [];
    bool enemiesCold;

    protected override void Start()
    {
        player = spawner.player;
        enemyPictures = [.. new[] { spawner.enemy1, spawner.enemy2, spawner.enemy3, spawner.enemy4, spawner.enemy5 }
            .SelectMany(e => e.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))];
        field.gameObject.SetActive(false);
        beam.gameObject.SetActive(false);
        frost.SetActive(false);
    }

    // After the physics steps and the view have moved, so the effects sit on the character this frame.
    protected override void LateUpdate()
    {
        var playing = !player.gameOver;
        var pulse = MathF.Sin(Time.time * PulseSpeed);
        var at = player.transform.position;

        var magnet = playing && spawner.magnetButtonOn.activeSelf;
        Show(field.gameObject, magnet);
        if (magnet)
        {
            field.transform.position = at;
            field.transform.localScale = new Vector3(1f + FieldPulse * pulse, 1f + FieldPulse * pulse, 1f);
        }

        var ray = playing && spawner.rayButtonOn.activeSelf;
        Show(beam.gameObject, ray);
        if (ray)
        {
            beam.transform.position = at;
            beam.color = Color.white with { a = 1f - BeamFlicker * (0.5f + 0.5f * pulse) };
        }

        var slow = playing && spawner.isTimeSlowed();
        Show(frost, slow);
        if (slow != enemiesCold)
        {
            enemiesCold = slow;
            foreach (var picture in enemyPictures)
                picture.color = slow ? Cold : Color.white;
        }
    }

    static void Show(GameObject effect, bool on)
    {
        if (effect.activeSelf != on)
            effect.SetActive(on);
    }
}
