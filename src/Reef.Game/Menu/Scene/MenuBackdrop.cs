using System.Numerics;
using Frame;
using MainMenu;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Game.Scenes;

namespace MainMenu.Scene;

/// <summary>
/// The water behind the menu, in world units (100 pixels each, the camera showing 10.8 × 19.2): light
/// rays, sand and coral, rising bubbles, fish that cross and turn beyond the screen's edges, a fish for
/// every bought character, and jellyfish drifting on the spot.
/// </summary>
internal static class MenuBackdrop
{
    const float EdgeX = 7.6f;
    const float WaterScale = 4f;
    const float SandY = -9.6f;

    /// <summary>The sand's picture is solid below its wavy top: the water behind that part is not drawn.</summary>
    static readonly Rect SandSolid = new(0f, 80f, 1080f, 180f);
    const float RayAlphaLow = 0.5f;
    const float RayAlphaHigh = 0.95f;
    const float RayBreath = 7f;
    const float AmbientFishScale = 0.75f;
    const float CharacterFishScale = 0.5f;
    const float JellyScale = 0.8f;
    const float JellyPulse = 2.4f;
    const int BubbleRate = 3;

    /// <summary>The ambient fish swim in the far water, a little paler and see-through, so they read as behind the title and buttons.</summary>
    static readonly Color FarTint = new(0.78f, 0.9f, 1f, 0.7f);

    /// <summary>Ambient fish: look, start place, facing (negative swims left).</summary>
    static readonly (int Look, float X, float Y, float Facing)[] AmbientFish =
    [
        (0, -3.2f, 5.2f, 1f),
        (1, 4.1f, 2.6f, -1f),
        (2, -5.6f, -1.4f, 1f),
        (3, 2.0f, -4.6f, -1f),
    ];

    /// <summary>The menu fish of characters 2 to 6, in roster order: start place and facing.</summary>
    static readonly (float X, float Y, float Facing)[] CharacterFish =
    [
        (-6.5f, 3.8f, 1f),
        (6.4f, 0.6f, -1f),
        (-2.2f, -2.8f, 1f),
        (6.8f, 4.4f, -1f),
        (-6.9f, -5.6f, 1f),
    ];

    static readonly (string Sprite, float X, float Y, float Scale)[] Corals =
    [
        ("coral.branch", -3.3f, -9.1f, 1f),
        ("coral.fan", 3.8f, -9.2f, 1f),
        ("coral.tubes", 0.2f, -9.5f, 0.8f),
    ];
    const int CoralOrder = 4;

    /// <summary>
    /// The weed sways in front of the fish, on a canvas over the water. Its sway steps are canvas units of
    /// the bed, which is drawn at a quarter of the canvas's scale (the weeds four times as large), so the
    /// sway stays a gentle few pixels.
    /// </summary>
    const float WeedBedScale = 0.25f;
    const float WeedBase = 150f;

    /// <summary>Weed on the sand: picture, x from the screen's centre, width and height on the screen.</summary>
    static readonly (string Sprite, float X, float Width, float Height)[] Weeds =
    [
        ("weed.kelp", -470f, 165f, 484f),
        ("weed.grass", -150f, 220f, 200f),
        ("weed.short", 140f, 130f, 300f),
        ("weed.kelp", 500f, 135f, 396f),
    ];

    static readonly (string Sprite, float X, float Y)[] Jellyfish =
    [
        ("jellyfish.pink", 3.6f, 6.6f),
        ("jellyfish.violet", -4.0f, 0.9f),
    ];

    /// <summary>Builds the backdrop; the fish display is handed out for the character panel.</summary>
    public static MainMenu_ShowFishes Build()
    {
        var camera = SceneObject.Create("Main Camera").At(0f, 0f, -10f).With<Camera>(out var view, c => c.backgroundColor = Look.DeepWater).gameObject;
        camera.tag = "MainCamera";
        var root = SceneObject.Create("Backdrop");
        Sprite(root, "Water", MenuLook.Art.Get("water.menu"), 0f, 0f, WaterScale, -100);
        Rays(root);
        Sprite(root, "Sand", MenuLook.Art.Get("sand"), 0f, SandY, 1f, 5, SandSolid);
        foreach (var (sprite, x, y, scale) in Corals)
            Sprite(root, sprite, MenuLook.Art.Get(sprite), x, y, scale, CoralOrder);
        WeedBed();
        Bubbles(root);
        foreach (var (look, x, y, facing) in AmbientFish)
            Fish(root, "Fish " + look, MenuLook.Art.Get("fish.ambient." + look), x, y, facing * AmbientFishScale, AmbientFishScale, view, FarTint);
        var fishes = new GameObject[CharacterFish.Length];
        for (var i = 0; i < CharacterFish.Length; i++)
        {
            var (x, y, facing) = CharacterFish[i];
            var name = Reef.Game.Content.Art.ArtKit.Characters[i + 1];
            fishes[i] = Fish(root, name + " Fish", MenuLook.Art.Character(name), x, y, facing * CharacterFishScale, CharacterFishScale, view);
        }
        foreach (var (sprite, x, y) in Jellyfish)
            Jelly(root, sprite, x, y);
        Edge(root, "Left", -EdgeX);
        Edge(root, "Right", EdgeX);
        root.With<MainMenu_ShowFishes>(out var show, s =>
        {
            s.fish2 = fishes[0];
            s.fish3 = fishes[1];
            s.fish4 = fishes[2];
            s.fish5 = fishes[3];
            s.fish6 = fishes[4];
        });
        return show;
    }

    static SceneObject Sprite(SceneObject parent, string name, Sprite sprite, float x, float y, float scale, int order, Rect? solid = null) =>
        SceneObject.Under(parent.transform, name).At(x, y).Scaled(scale, scale)
            .With<SpriteRenderer>(r =>
            {
                r.sprite = sprite;
                r.sortingOrder = order;
                r.opaqueRect = solid;
            });

    /// <summary>Three slanted rays from the surface that slowly brighten and fade, each in its own time.</summary>
    static void Rays(SceneObject root)
    {
        var ray = MenuLook.Art.Get("lightray");
        (float X, float Angle, float Offset)[] rays = [(-3.1f, 14f, 0f), (0.6f, 8f, 2.3f), (3.9f, -6f, 4.6f)];
        foreach (var (x, angle, offset) in rays)
        {
            Sprite(root, "Light Ray", ray, x, 3.4f, 1f, -90)
                .Turned(angle)
                .With<Animator>(a => a.AddState(new AnimationClip("Breathe", RayBreath, loop: true)
                    .Alpha("", (0f, Breath(offset)), ((offset + RayBreath / 2f) % RayBreath, RayAlphaHigh), (RayBreath, Breath(offset)))));
        }
    }

    static void WeedBed()
    {
        var bed = SceneUi.Canvas("Scenery Canvas", 0).Element("WeedBed", 0f, -960f + WeedBase, 1080f, 0f).Scaled(WeedBedScale, WeedBedScale);
        foreach (var (sprite, x, width, height) in Weeds)
        {
            bed.Element(sprite, x / WeedBedScale, height / 2f / WeedBedScale, width / WeedBedScale, height / WeedBedScale)
                .Picture(MenuLook.Art.Get(sprite))
                .With<MoveWeedUpDown>();
        }
    }

    // Where a ray's breath stands at the start of its cycle, so the three rays do not brighten together.
    static float Breath(float offset) => RayAlphaLow + (RayAlphaHigh - RayAlphaLow) * (offset / RayBreath);

    static void Bubbles(SceneObject root) =>
        SceneObject.Under(root.transform, "Bubbles").At(0f, -9.8f).With<ParticleSystem>(p =>
        {
            p.sprite = MenuLook.Art.Get("particle.bubble");
            p.sortingOrder = 6;
            p.shape = ParticleShape.Box;
            p.shapeBoxSize = new Vector3(10f, 0.2f, 0f);
            p.startSpeed = new FloatRange(0.6f, 1.4f);
            p.startLifetime = new FloatRange(10f, 16f);
            p.startSize = new FloatRange(0.25f, 0.7f);
            p.startColor = new Color(1f, 1f, 1f, 0.5f);
            p.emissionRate = BubbleRate;
            p.maxParticles = 60;
        });

    static GameObject Fish(SceneObject root, string name, Sprite sprite, float x, float y, float scaleX, float scale, Camera view, Color? tint = null) =>
        SceneObject.Under(root.transform, name).At(x, y).Scaled(scaleX, scale)
            .With<SpriteRenderer>(r =>
            {
                r.sprite = sprite;
                r.color = tint ?? Color.white;
                r.sortingOrder = 1;
            })
            .With<Rigidbody2D>(b => b.bodyType = RigidbodyType2D.Kinematic)
            .With<BoxCollider2D>(c =>
            {
                c.size = sprite.size;
                c.isTrigger = true;
            })
            .With<FishSchool>(f => f.mainCamera = view)
            .gameObject;

    static void Jelly(SceneObject root, string sprite, float x, float y) =>
        Sprite(root, sprite, MenuLook.Art.Get(sprite), x, y, JellyScale, 2)
            .With<MoveEnemiesUpDown>()
            .With<Animator>(a => a.AddState(new AnimationClip("Pulse", JellyPulse, loop: true)
                .Scale("", (0f, new Vector3(JellyScale)), (JellyPulse * 0.4f, new Vector3(JellyScale * 1.06f, JellyScale * 0.94f, 1f)), (JellyPulse, new Vector3(JellyScale)))));

    static void Edge(SceneObject root, string name, float x) =>
        SceneObject.Under(root.transform, name).At(x, 0f).With<BoxCollider2D>(c =>
        {
            c.size = new Vector2(1f, 40f);
            c.isTrigger = true;
        });
}
