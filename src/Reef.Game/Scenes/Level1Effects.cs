/*
 * Builds the particle effects of Level 1 in code, one factory method per effect, each returning a
 * handle for the caller to place, show or play. The factories don't call one another; they share
 * the fade gradient helper and the sorting orders. Fight, BonusRings and Death come back inactive
 * and show nothing until their object is activated. PickItem comes back active but silent and
 * waits to be played, while Trail is active from the start. Each maxParticles covers what its
 * bursts, rate and longest lifetime can put in the air, so raising one of those may mean raising
 * the cap too.
 */
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;

namespace Reef.Game.Scenes;

/// <summary>
/// The particle effects of Level 1, all in the world: the cartoon fight cloud, the bubble pop of an item, the
/// ring shower of a win, the burst of a lost run and the bubble trail behind the player's fish. They stay
/// well under the scene's particle budget together.
/// </summary>
internal static class Level1Effects
{
    /// <summary>
    /// Lower than EffectOrder, so the trail is drawn beneath the other effects.
    /// </summary>
    const int TrailOrder = 9;
    const int EffectOrder = 30;

    static readonly Color Gold = Color.FromHex("#FFC933");

    /// <summary>
    /// The colour stays constant and only alpha changes, over the fraction of a particle's life: a
    /// particle living 1 s fades in by 0.12 s, holds until 0.6 s and is gone at 1 s. Each call
    /// makes a new gradient, so systems don't share one.
    /// </summary>
    static Gradient FadeOut(Color color) => new()
    {
        colorKeys = [new(color, 0f), new(color, 1f)],
        alphaKeys = [new(0f, 0f), new(1f, 0.12f), new(1f, 0.6f), new(0f, 1f)],
    };

    /// <summary>Swells up out of nothing and shrinks away again.</summary>
    static readonly AnimationCurve PuffSize = new(new Keyframe(0f, 0.3f), new Keyframe(0.35f, 1f), new Keyframe(1f, 0.6f));

    /// <summary>A cloud of dust puffs with stars flying out of it: the cartoon brawl while the fish meet.</summary>
    public static GameObject Fight()
    {
        var kit = ArtKit.Shared;
        var fight = SceneObject.Create("FightFX")
            .With<ParticleSystem>(p =>
            {
                p.shape = ParticleShape.Circle;
                p.shapeRadius = 0.55f;
                // With the opening burst of 6, at most about 6 + 20 * 0.8 = 22 puffs live at once,
                // under the cap of 26. The burst gives the cloud body at once instead of letting
                // it build up from the rate.
                p.emissionRate = 20f;
                p.bursts = [new ParticleBurst(0f, 6)];
                p.startLifetime = new FloatRange(0.5f, 0.8f);
                p.startSpeed = new FloatRange(0.4f, 1.1f);
                p.startSize = new FloatRange(0.9f, 1.5f);
                p.startRotation = new FloatRange(0f, 360f);
                p.sizeOverLifetime = PuffSize;
                p.colorOverLifetime = FadeOut(Color.white);
                p.sprite = kit.Get(PuffArt.Name);
                p.maxParticles = 26;
                p.sortingOrder = EffectOrder;
            })
            .Child("Stars", c => c.With<ParticleSystem>(p =>
            {
                p.shape = ParticleShape.Circle;
                p.shapeRadius = 0.3f;
                p.emissionRate = 14f;
                p.startLifetime = new FloatRange(0.4f, 0.6f);
                // Fast enough to leave the cloud: a star gets up to 4 * 0.6 = 2.4 units from its
                // start, a puff only 1.1 * 0.8 = 0.88. Drawn one order higher, the stars also stay
                // visible in front of the puffs.
                p.startSpeed = new FloatRange(2.5f, 4f);
                p.startSize = new FloatRange(0.5f, 0.85f);
                p.startRotation = new FloatRange(0f, 360f);
                p.colorOverLifetime = FadeOut(Gold);
                p.sprite = kit.Get("particle.star");
                p.maxParticles = 12;
                p.sortingOrder = EffectOrder + 1;
            }))
            .Inactive();
        return fight.gameObject;
    }

    /// <summary>A pop of bubbles and sparkles where an item was taken; played on demand.</summary>
    public static ParticleSystem PickItem()
    {
        var kit = ArtKit.Shared;
        SceneObject.Create("PickItemFX")
            .With<ParticleSystem>(out var pick, p =>
            {
                // The object stays active, so this is what keeps the effect from going off when
                // the level loads. The Sparks child needs the same setting.
                p.playOnAwake = false;
                p.loop = false;
                // Must outlast the second burst at 0.2 s, or that burst would be lost. The first
                // 16 bubbles live at least 0.8 s, so all 24 are in the air together, within the
                // cap of 30.
                p.duration = 0.4f;
                p.emissionRate = 0f;
                p.bursts = [new ParticleBurst(0f, 16), new ParticleBurst(0.2f, 8)];
                p.shape = ParticleShape.Circle;
                p.shapeRadius = 0.6f;
                p.startLifetime = new FloatRange(0.8f, 1.4f);
                p.startSpeed = new FloatRange(1f, 2.6f);
                p.startSize = new FloatRange(0.25f, 0.55f);
                // Negative gravity makes the bubbles drift upwards; the sparks have none and fly
                // straight.
                p.gravityModifier = -0.08f;
                p.colorOverLifetime = FadeOut(Color.white);
                p.sprite = kit.Get("particle.bubble");
                p.maxParticles = 30;
                p.sortingOrder = EffectOrder;
            })
            .Child("Sparks", c => c.With<ParticleSystem>(p =>
            {
                p.playOnAwake = false;
                p.loop = false;
                p.duration = 0.3f;
                p.emissionRate = 0f;
                p.bursts = [new ParticleBurst(0f, 10)];
                p.shape = ParticleShape.Circle;
                p.shapeRadius = 0.3f;
                p.startLifetime = new FloatRange(0.4f, 0.7f);
                p.startSpeed = new FloatRange(2f, 3.5f);
                p.startSize = new FloatRange(0.3f, 0.5f);
                p.colorOverLifetime = FadeOut(Gold);
                p.sprite = kit.Get("particle.spark");
                p.maxParticles = 10;
                p.sortingOrder = EffectOrder + 1;
            }));
        // Only the outer system is returned; the sparks hang below it as a child and have to be
        // started along with it.
        return pick;
    }

    /// <summary>Rings raining down over the whole view while a won run's rings are doubled.</summary>
    public static ParticleSystem BonusRings(Camera camera)
    {
        // As a child of the camera the shower keeps its place above the view when the camera
        // moves. The position is relative to the camera, and the box spreads the rings from -5.4
        // to 5.4 across.
        SceneObject.Under(camera.transform, "BonusRingsFX").At(0f, 10.4f)
            .With<ParticleSystem>(out var shower, p =>
            {
                p.shape = ParticleShape.Box;
                p.shapeBoxSize = new Vector3(10.8f, 0.2f, 0f);
                p.emissionRate = 16f;
                p.startLifetime = new FloatRange(3f, 4f);
                // Negative speed sends the rings downwards. Before gravity adds to it, a ring
                // falls between 2 * 3 = 6 and 3.5 * 4 = 14 units in its life.
                p.startSpeed = new FloatRange(-3.5f, -2f);
                p.startSize = new FloatRange(0.45f, 0.75f);
                p.startRotation = new FloatRange(0f, 360f);
                p.gravityModifier = 0.05f;
                // No colorOverLifetime is set, so the rings do not fade; a shorter lifetime could
                // make them vanish in plain sight.
                p.sprite = ArtKit.Shared.Get("ring");
                // Up to 16 * 4 = 64 rings can be alive at once, which fits below this cap.
                p.maxParticles = 70;
                p.sortingOrder = EffectOrder;
            })
            .Inactive();
        // The system is returned while its object is still inactive, so the caller must activate
        // the object before the shower can be seen.
        return shower;
    }

    /// <summary>The burst of a lost run, placed at the centre of the view.</summary>
    public static GameObject Death()
    {
        var kit = ArtKit.Shared;
        var death = SceneObject.Create("DeathFX")
            .With<ParticleSystem>(p =>
            {
                p.loop = false;
                // Ends emission, not the particles: stars live up to 1.6 s and bubbles up to 2 s,
                // so hiding the object after 1 s would cut the burst short.
                p.duration = 1f;
                p.emissionRate = 0f;
                p.bursts = [new ParticleBurst(0f, 40)];
                p.shape = ParticleShape.Circle;
                p.shapeRadius = 0.4f;
                p.startLifetime = new FloatRange(0.9f, 1.6f);
                p.startSpeed = new FloatRange(3f, 7f);
                p.startSize = new FloatRange(0.3f, 0.8f);
                p.startRotation = new FloatRange(0f, 360f);
                // The stars are pulled down while the bubbles, with -0.1, rise, so the two layers
                // drift apart after the burst.
                p.gravityModifier = 0.15f;
                p.colorOverLifetime = FadeOut(Gold);
                p.sprite = kit.Get("particle.star");
                // Exactly the size of the burst; a larger burst needs a larger cap here, and
                // likewise for the bubbles' 24.
                p.maxParticles = 40;
                p.sortingOrder = EffectOrder;
            })
            .Child("Bubbles", c => c.With<ParticleSystem>(p =>
            {
                p.loop = false;
                p.duration = 1f;
                p.emissionRate = 0f;
                p.bursts = [new ParticleBurst(0f, 24)];
                p.shape = ParticleShape.Circle;
                p.shapeRadius = 0.8f;
                p.startLifetime = new FloatRange(1.2f, 2f);
                p.startSpeed = new FloatRange(1f, 3f);
                p.startSize = new FloatRange(0.3f, 0.7f);
                p.gravityModifier = -0.1f;
                p.colorOverLifetime = FadeOut(Color.white);
                p.sprite = kit.Get("particle.bubble");
                p.maxParticles = 24;
                p.sortingOrder = EffectOrder - 1;
            }))
            .Inactive();
        return death.gameObject;
    }

    /// <summary>Small bubbles left behind the player's fish; world-simulated so they trail the swim.</summary>
    public static GameObject Trail(float x, float y)
    {
        // Created without a parent at the given position, so it follows the fish only if the
        // caller attaches or moves it.
        var trail = SceneObject.Create("Bubbles").At(x, y)
            .With<ParticleSystem>(p =>
            {
                p.shape = ParticleShape.Circle;
                p.shapeRadius = 0.35f;
                // A sparse trail: at most about 5 * 2 = 10 bubbles live at once, below the cap of
                // 14.
                p.emissionRate = 5f;
                p.startLifetime = new FloatRange(1.2f, 2f);
                p.startSpeed = new FloatRange(0.2f, 0.6f);
                p.startSize = new FloatRange(0.12f, 0.25f);
                p.gravityModifier = -0.06f;
                p.colorOverLifetime = FadeOut(Color.white);
                p.sprite = ArtKit.Shared.Get("particle.bubble");
                p.maxParticles = 14;
                p.sortingOrder = TrailOrder;
                p.simulationSpace = ParticleSystemSimulationSpace.World;
            });
        return trail.gameObject;
    }
}
