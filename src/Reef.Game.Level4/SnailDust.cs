/*
 * Plays and stops the particle system found on its own object in Start, which must run before
 * either call.
 */
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level4;

/// <summary>The little dust trail behind the snail.</summary>
public sealed class SnailDust : MonoBehaviour
{
    ParticleSystem dust = null!;

    protected override void Start() => dust = GetComponent<ParticleSystem>()!;

    public void StartParticleSystem() => dust.Play();

    public void StopParticleSystem() => dust.Stop();
}
