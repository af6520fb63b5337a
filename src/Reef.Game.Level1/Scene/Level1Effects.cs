using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Level1.Scene;

/// <summary>
/// The particle effects of Level 1, all in the world: the cartoon fight cloud, the bubble pop of an item, the
/// ring shower of a win, the burst of a lost run and the bubble trail behind the player's fish. They stay
/// well under the scene's particle budget together.
/// </summary>
internal static class Level1Effects
{
    const int TrailOrder = 9;
    const int EffectOrder = 30;

    static readonly FloatRange AnyTurn = new(0f, 360f);

    /// <summary>Swells up out of nothing and shrinks away again.</summary>
    static readonly AnimationCurve PuffSize = new(new Keyframe(0f, 0.3f), new Keyframe(0.35f, 1f), new Keyframe(1f, 0.6f));

    /// <summary>One particle system: what it shows and how its particles start; a one-shot plays its bursts once.</summary>
    sealed record Look(string Sprite, int Max, FloatRange Lifetime, FloatRange Speed, FloatRange Size, Color Fade, int Order = EffectOrder)
    {
        public float Rate { get; init; }
        public ParticleBurst[] Bursts { get; init; } = [];
        public float Duration { get; init; } = 1f;
        public bool OneShot { get; init; }
        public float Radius { get; init; } = 0.5f;
        public float Gravity { get; init; }
        public FloatRange Turn { get; init; }
        public AnimationCurve? Growth { get; init; }

        public void ApplyTo(ParticleSystem p)
        {
            p.sprite = ArtKit.Shared.Get(Sprite);
            p.maxParticles = Max;
            p.startLifetime = Lifetime;
            p.startSpeed = Speed;
            p.startSize = Size;
            p.startRotation = Turn;
            p.colorOverLifetime = FadeOut(Fade);
            p.sizeOverLifetime = Growth;
            p.sortingOrder = Order;
            p.shape = ParticleShape.Circle;
            p.shapeRadius = Radius;
            p.gravityModifier = Gravity;
            p.emissionRate = Rate;
            p.bursts = Bursts;
            p.duration = Duration;
            p.loop = !OneShot;
        }

        /// <summary>Fades in quickly, holds, and fades out over the last part of a particle's life.</summary>
        static Gradient FadeOut(Color color) => new()
        {
            colorKeys = [new(color, 0f), new(color, 1f)],
            alphaKeys = [new(0f, 0f), new(1f, 0.12f), new(1f, 0.6f), new(0f, 1f)],
        };
    }

    static SceneObject Effect(SceneObject node, Look look, Action<ParticleSystem>? also = null) =>
        node.With<ParticleSystem>(p =>
        {
            look.ApplyTo(p);
            also?.Invoke(p);
        });

    /// <summary>A cloud of dust puffs with stars flying out of it: the cartoon brawl while the fish meet.</summary>
    public static GameObject Fight()
    {
        var fight = Effect(SceneObject.Create("FightFX"),
                new Look(PuffArt.Name, 26, new(0.5f, 0.8f), new(0.4f, 1.1f), new(0.9f, 1.5f), Color.white)
                {
                    Rate = 20f, Bursts = [new ParticleBurst(0f, 6)], Radius = 0.55f, Turn = AnyTurn, Growth = PuffSize,
                })
            .Child("Stars", c => Effect(c,
                new Look("particle.star", 12, new(0.4f, 0.6f), new(2.5f, 4f), new(0.5f, 0.85f), Frame.Look.Gold, EffectOrder + 1)
                {
                    Rate = 14f, Radius = 0.3f, Turn = AnyTurn,
                }))
            .Inactive();
        return fight.gameObject;
    }

    /// <summary>A pop of bubbles and sparkles where an item was taken; played on demand.</summary>
    public static ParticleSystem PickItem()
    {
        static void OnDemand(ParticleSystem p) => p.playOnAwake = false;
        var pick = Effect(SceneObject.Create("PickItemFX"),
                new Look("particle.bubble", 30, new(0.8f, 1.4f), new(1f, 2.6f), new(0.25f, 0.55f), Color.white)
                {
                    OneShot = true, Bursts = [new ParticleBurst(0f, 16), new ParticleBurst(0.2f, 8)], Duration = 0.4f, Radius = 0.6f, Gravity = -0.08f,
                }, OnDemand)
            .Child("Sparks", c => Effect(c,
                new Look("particle.spark", 10, new(0.4f, 0.7f), new(2f, 3.5f), new(0.3f, 0.5f), Frame.Look.Gold, EffectOrder + 1)
                {
                    OneShot = true, Bursts = [new ParticleBurst(0f, 10)], Duration = 0.3f, Radius = 0.3f,
                }, OnDemand));
        return pick.gameObject.GetComponent<ParticleSystem>()!;
    }

    /// <summary>Rings raining down over the whole view while a won run's rings are doubled.</summary>
    public static ParticleSystem BonusRings(Camera camera)
    {
        SceneObject.Under(camera.transform, "BonusRingsFX").At(0f, 10.4f)
            .With<ParticleSystem>(out var shower, p =>
            {
                p.shape = ParticleShape.Box;
                p.shapeBoxSize = new Vector3(10.8f, 0.2f, 0f);
                p.emissionRate = 16f;
                p.startLifetime = new FloatRange(3f, 4f);
                p.startSpeed = new FloatRange(-3.5f, -2f);
                p.startSize = new FloatRange(0.45f, 0.75f);
                p.startRotation = AnyTurn;
                p.gravityModifier = 0.05f;
                p.sprite = ArtKit.Shared.Get("ring");
                p.maxParticles = 70;
                p.sortingOrder = EffectOrder;
            })
            .With<Frame.ShowPiece>()
            .Inactive();
        return shower;
    }

    /// <summary>The burst of a lost run, placed at the centre of the view.</summary>
    public static GameObject Death() =>
        Effect(SceneObject.Create("DeathFX"),
                new Look("particle.star", 40, new(0.9f, 1.6f), new(3f, 7f), new(0.3f, 0.8f), Frame.Look.Gold)
                {
                    OneShot = true, Bursts = [new ParticleBurst(0f, 40)], Radius = 0.4f, Gravity = 0.15f, Turn = AnyTurn,
                })
            .Child("Bubbles", c => Effect(c,
                new Look("particle.bubble", 24, new(1.2f, 2f), new(1f, 3f), new(0.3f, 0.7f), Color.white, EffectOrder - 1)
                {
                    OneShot = true, Bursts = [new ParticleBurst(0f, 24)], Radius = 0.8f, Gravity = -0.1f,
                }))
            .Inactive()
            .gameObject;

    /// <summary>Small bubbles left behind the player's fish; world-simulated so they trail the swim.</summary>
    public static GameObject Trail(float x, float y) =>
        Effect(SceneObject.Create("Bubbles").At(x, y),
                new Look("particle.bubble", 14, new(1.2f, 2f), new(0.2f, 0.6f), new(0.12f, 0.25f), Color.white, TrailOrder)
                {
                    Rate = 5f, Radius = 0.35f, Gravity = -0.06f,
                },
                p => p.simulationSpace = ParticleSystemSimulationSpace.World)
            .gameObject;
}
