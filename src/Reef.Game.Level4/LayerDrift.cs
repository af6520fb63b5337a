using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level4;

/// <summary>A scenery tile that drifts upwards at its layer's speed while the run goes on, so the layers part in depth.</summary>
public abstract class LayerDrift : MonoBehaviour
{
    Player player = null!;

    /// <summary>Units per physics step.</summary>
    protected abstract float Drift { get; }

    protected override void Start() =>
        player = GameObject.FindWithTag(Singleton.TextManager.ActivePlayer)!.GetComponent<ActivePlayer>()!.player.GetComponent<Player>()!;

    protected override void FixedUpdate()
    {
        if (player.IsGameOver() || Time.timeScale <= 0f)
            return;
        var p = transform.position;
        transform.position = p with { Y = p.Y + Drift };
    }
}
