using System.Numerics;
using Frame.Scene;
using Level6.Art;
using Level6.Hex;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Level6.Scene;

/// <summary>
/// The board's content: the settings in use, the cell template with its two tints, one block template per
/// kind (the ordinary kinds, then the wild pearl last) and the pearl's sparkle burst.
/// </summary>
internal static class Level6Board
{
    /// <summary>
    /// Flat-topped hexagons 0.86 units from centre to corner, touching: columns 1.5 × that apart, rows
    /// √3 × that apart. The cell pictures are a little smaller, so water shows between them.
    /// </summary>
    const float ColumnSpacing = 1.29f;
    const float RowSpacing = 1.49f;

    /// <summary>Blocks are taken by the pointer a little outside their token, never as far as a neighbour's.</summary>
    const float BlockReach = 0.66f;

    public const int CellOrder = 0;
    public const int BlockOrder = 2;
    public const int EffectOrder = 30;
    const float EffectSeconds = 1.6f;

    /// <summary>Resting cells are a see-through indigo; a selected cell glows gold, and red while the selection mixes kinds.</summary>
    static readonly Color Resting = new(HexArt.RestingTint.R, HexArt.RestingTint.G, HexArt.RestingTint.B, HexArt.RestingTint.A);
    static readonly Color Selected = Frame.Look.Gold;
    static readonly Color Wrong = Frame.Look.Rgb(Frame.Look.RedRgb);

    public static HexBoardSettings Settings()
    {
        var kit = ArtKit.Shared;
        var on = new Material("CellOn") { color = Selected };
        var off = new Material("CellOff") { color = Resting };
        var wrong = new Material("CellWrong") { color = Wrong };
        var kinds = new HexBlockPrefab[Level6Art.BlockKinds + 1];
        for (var kind = 0; kind < Level6Art.BlockKinds; kind++)
            kinds[kind] = new HexBlockPrefab(Block(kind, kit.HexBlock(kind), special: false), isSpecial: false);
        kinds[^1] = new HexBlockPrefab(Block(Level6Art.BlockKinds, kit.SpecialBlock(), special: true), isSpecial: true);
        return new HexBoardSettings
        {
            innerRadius = ColumnSpacing,
            outerRadius = RowSpacing,
            hexCellPrefab = Cell(kit.HexCell(), on, off, wrong),
            hexBlockPrefabs = kinds,
            specialHexEffect = Sparkle(),
        };
    }

    static Template Cell(Sprite sprite, Material on, Material off, Material wrong) => new("HexCell", () =>
        SceneObject.Create("HexCell")
            .With<SpriteRenderer>(r =>
            {
                r.sprite = sprite;
                r.sortingOrder = CellOrder;
                r.material = off;
            })
            .With<HexCellPrefab>(c =>
            {
                c.onMaterial = on;
                c.offMaterial = off;
                c.wrongMaterial = wrong;
            })
            .gameObject);

    static Template Block(int type, Sprite sprite, bool special) => new("HexBlock", () =>
        SceneObject.Create("HexBlock")
            .Tagged(PlayerInput.TileTag)
            .With<CircleCollider2D>(c => c.radius = BlockReach)
            .With<HexBlock>(b =>
            {
                b.type = type;
                b.isSpecial = special;
            })
            .Child("Token", t => t.Showing(sprite, BlockOrder))
            .gameObject);

    /// <summary>Gold twinkles and bubbles bursting out of a matched pearl; the burst switches itself off when it is over.</summary>
    static Template Sparkle() => new("SpecialHexEffect", () =>
    {
        var kit = ArtKit.Shared;
        var burst = SceneObject.Create("SpecialHexEffect")
            .With<ParticleSystem>(p =>
            {
                Burst(p, kit.Get("particle.star"), 18, new(0.6f, 1.1f), new(2f, 4.5f), new(0.3f, 0.6f), 0.3f, EffectOrder);
                p.startRotation = new FloatRange(0f, 360f);
                p.startColor = Frame.Look.Gold;
                p.gravityModifier = 0.2f;
            })
            .Child("Bubbles", c => c.With<ParticleSystem>(p =>
            {
                Burst(p, kit.Get("particle.bubble"), 10, new(0.8f, 1.4f), new(0.8f, 2f), new(0.2f, 0.45f), 0.4f, EffectOrder - 1);
                // Bubbles rise.
                p.gravityModifier = -0.1f;
            }));
        burst.With<SpecialHexEffect>(e => e.seconds = EffectSeconds);
        return burst.gameObject;
    });

    /// <summary>One burst of <paramref name="count"/> particles out of a small circle, fading as they go.</summary>
    static void Burst(ParticleSystem p, Sprite sprite, int count, FloatRange lifetime, FloatRange speed, FloatRange size, float radius, int order)
    {
        p.sprite = sprite;
        p.loop = false;
        p.duration = 0.3f;
        p.emissionRate = 0f;
        p.bursts = [new ParticleBurst(0f, count)];
        p.maxParticles = count;
        p.startLifetime = lifetime;
        p.startSpeed = speed;
        p.startSize = size;
        p.shape = ParticleShape.Circle;
        p.shapeRadius = radius;
        p.colorOverLifetime = FadeOut();
        p.sortingOrder = order;
    }

    /// <summary>Full at the start, gone at the end of a particle's life.</summary>
    static Gradient FadeOut() => new()
    {
        colorKeys = [new(Color.white, 0f), new(Color.white, 1f)],
        alphaKeys = [new(1f, 0f), new(1f, 0.55f), new(0f, 1f)],
    };
}
