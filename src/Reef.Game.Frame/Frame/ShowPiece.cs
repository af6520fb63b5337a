using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Frame;

/// <summary>
/// A piece that is pure show (fireworks, a shower of rings): while motion is reduced its parts stay hidden
/// and its particles never appear; the game that shows it needs to know nothing of it.
/// </summary>
public sealed class ShowPiece : MonoBehaviour
{
    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        var still = ReducedMotion.On;
        for (var i = 0; i < transform.childCount; i++)
        {
            var part = transform.GetChild(i).gameObject;
            if (part.activeSelf == still)
                part.SetActive(!still);
        }
        if (still && GetComponent<ParticleSystem>() is { particleCount: > 0 } particles)
            particles.Clear();
    }
}
