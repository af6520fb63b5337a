/*
 * Builds a character's explosion as four one-shot particle layers, a root and three children,
 * which share one setup routine and differ in sprite, count, speed, size and gravity. The object
 * is handed over inactive; the character's bomb hit moves it into place and then activates it.
 */
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;
using Frame;

namespace Level3.Scene;

/// <summary>The explosion of a character: a flash of stars and sparks, a cloud of puffs and bubbles, well inside the particle budget.</summary>
internal static class Level3Effects
{
    static readonly FloatRange AnyTurn = new(0f, 360f);
    /// <summary>
    /// Shared by all four layers, not just the puffs: a star of size 0.4 begins at 0.16, peaks at
    /// 0.4 after 30% of its life and ends at 0.28.
    /// </summary>
    static readonly AnimationCurve PuffSize = new(new Keyframe(0f, 0.4f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0.7f));

    /// <summary>
    /// The layers take orders from one below the given one (bubbles) to two above (sparks), so 30
    /// occupies 29 to 32.
    /// </summary>
    public static GameObject Crash(string name, int order) =>
        SceneObject.Create(name)
            .With<ParticleSystem>(p => Burst(p, PuffArt.Name, 14, new(0.5f, 0.9f), new(0.8f, 2f), new(0.5f, 0.9f), Color.white, order, 0.2f, -0.05f))
            .Child("Stars", c => c.With<ParticleSystem>(p => Burst(p, "particle.star", 24, new(0.6f, 1.1f), new(2f, 4.5f), new(0.2f, 0.45f), Look.Gold, order + 1, 0.15f, 0.2f)))
            .Child("Sparks", c => c.With<ParticleSystem>(p => Burst(p, "particle.spark", 16, new(0.3f, 0.6f), new(3f, 6f), new(0.25f, 0.45f), Look.Rgb(Look.CoralOrangeRgb), order + 2, 0.1f, 0f)))
            .Child("Bubbles", c => c.With<ParticleSystem>(p => Burst(p, "particle.bubble", 16, new(1f, 1.8f), new(0.6f, 1.6f), new(0.12f, 0.3f), Color.white, order - 1, 0.3f, -0.1f)))
            .Inactive()
            .gameObject;

    static void Burst(ParticleSystem p, string sprite, int count, FloatRange life, FloatRange speed, FloatRange size, Color colour, int order, float radius, float gravity)
    {
        p.sprite = ArtKit.Shared.Get(sprite);
        // The cap equals the single burst, so raising one without the other has no use.
        p.maxParticles = count;
        p.bursts = [new ParticleBurst(0f, count)];
        p.emissionRate = 0f;
        p.loop = false;
        p.duration = 0.5f;
        p.startLifetime = life;
        p.startSpeed = speed;
        p.startSize = size;
        p.startRotation = AnyTurn;
        p.sizeOverLifetime = PuffSize;
        // Opaque for the first half of its life, then fading to nothing, so no particle vanishes
        // abruptly.
        p.colorOverLifetime = new Gradient
        {
            colorKeys = [new(colour, 0f), new(colour, 1f)],
            alphaKeys = [new(1f, 0f), new(1f, 0.5f), new(0f, 1f)],
        };
        p.sortingOrder = order;
        p.shape = ParticleShape.Circle;
        p.shapeRadius = radius;
        p.gravityModifier = gravity;
    }
}
