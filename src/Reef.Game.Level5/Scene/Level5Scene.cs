/*
 * Builds the whole level in one pass through Build, which creates the objects and then wires them
 * together by reference. The camera comes first because the controller's background repeat, the
 * screens and the fish edges read it or hang from it. The controller is made next, then the rim,
 * the ring target and the screens, whose objects are handed back to it in a run of assignments.
 * The fish come last, placed by a helper that also builds the edges they turn at.
 */
using System.Numerics;
using Frame;
using Frame.Scene;
using Level5.Art;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;
using Hud = Frame.Scene.LevelHud<Level5.AnimateButton, Level5.PanelAnimation>;

namespace Level5.Scene;

/// <summary>
/// "Level_5", the zig-zag tunnel: the camera centred on y = 0, the level's controller with the tunnel's
/// settings and materials, the six rides of its shop, the drop and ring templates, fish swimming in the water
/// behind the rock, and the screens over it all.
/// </summary>
internal static class Level5Scene
{
    // The corridor is 2 or 3 units wide, always more than a drop (0.72) and twice its padding (0.5).
    const float UnitSize = 1f;
    /// <summary>
    /// TunnelGeometry draws widths as whole units and cuts the lower end toward zero, so 2.5 here
    /// would still allow a corridor of 2.
    /// </summary>
    const float MinWidthUnits = 2f;
    const float MaxWidthUnits = 3f;
    const float MinLengthUnits = 3f;
    const float MaxLengthUnits = 7f;
    const float DropChance = 0.6f;
    /// <summary>
    /// Kept from each wall on top of half the drop's size: in a corridor 2 wide, a 0.72 drop's
    /// centre has 2 - 0.72 - 0.5 = 0.78 units to vary in.
    /// </summary>
    const float DropEdgePadding = 0.25f;
    const float BackgroundDrift = 0.04f;

    /// <summary>The rock's navy outline, 7 px on the screen.</summary>
    const float RimWidth = 0.07f;

    /// <summary>Units per second along the diagonal: the tunnel scrolls down at about 3.5 units a second.</summary>
    const float Speed = 5f;

    /// <summary>Score points per unit climbed.</summary>
    const float ScoreMultiplier = 10f;
    const int DropCollectAmount = 1;
    /// <summary>
    /// Indexed by ride, so it needs at least Level5Art.RideCount entries or Build throws.
    /// </summary>
    static readonly int[] RidePrices = [0, 20, 40, 80, 120, 200];

    static readonly Color Turquoise = Look.Rgb(0x137A86);
    const float CameraDepth = -10f;

    // Fish swim in the water behind the rock, turning at edges that ride on the camera just out of sight.
    const int FishOrder = -150;
    const float EdgeX = 6.6f;
    const float EdgeY = 10.4f;
    const float FishMinSpeed = 0.6f;
    const float FishMaxSpeed = 1.4f;
    const int IgnoreRaycastLayer = 2;
    static readonly Color FishTint = new(0.8f, 0.95f, 1f, 0.8f);

    public static void Build()
    {
        var kit = ArtKit.Shared;
        SceneObject.Create("Main Camera").At(0f, 0f, CameraDepth)
            .With<Camera>(out var camera, c => c.backgroundColor = Turquoise);

        SceneObject.Create("GameManager").With<GameManager>(out var game, g =>
        {
            g.unitSize = UnitSize;
            g.textureSize = Level5Art.TileUnits;
            g.minTunnelSizeInUnits = MinWidthUnits;
            g.maxTunnelSizeInUnits = MaxWidthUnits;
            g.minTunnelLengthInUnits = MinLengthUnits;
            g.maxTunnelLengthInUnits = MaxLengthUnits;
            // Puts the triangles on the rock either side and leaves the corridor open, so the
            // water shows through it; each row then owns 12 indices.
            g.textureFillsTunnel = false;
            g.alignTextureWithTunnel = true;
            g.tunnelMaterial = new Material("Tunnel", kit.TunnelWall());
            g.dropChance = DropChance;
            g.dropEdgePadding = DropEdgePadding;
            g.dropPrefab = Level5Pieces.Drop();
            g.bkgMaterial = new Material("Background", kit.TunnelWater());
            g.bkgMoveSpeed = BackgroundDrift;
            // The view's full height in tiles, so the water keeps the tile's scale: a half-height
            // of 10 with tiles of 4 would give 5 repeats.
            g.bkgRepeatSize = 2f * camera.orthographicSize / Level5Art.TileUnits;
            g.gameCamera = camera;
            g.speed = Speed;
            g.scoreMultiplier = ScoreMultiplier;
            g.dropCollectAmount = DropCollectAmount;
            // One index ties together a ride's prefab, price and icon; only ride 0 starts
            // unlocked.
            g.playerInfos = [.. Enumerable.Range(0, Level5Art.RideCount).Select(i => new GameManager.PlayerInfo
            {
                playerPrefab = Level5Pieces.Runner(i),
                locked = i != 0,
                unlockAmount = RidePrices[i],
                icon = kit.Ride(i),
            })];
            g.ringPrefab = Level5Pieces.Ring();
            g.deathFX = Level5Pieces.Burst();
        });

        SceneObject.Create("rim")
            .With<MeshFilter>()
            .With<MeshRenderer>(r =>
            {
                r.material = new Material("Rim") { color = Look.Navy };
                // One order above the rock, so the outline is drawn over it.
                r.sortingOrder = TunnelView.TunnelOrder + 1;
            })
            .With<TunnelRim>(out var rim, t => t.width = RimWidth);
        game.rim = rim;

        var (iconX, iconY) = Hud.RingIconOnScreen;
        SceneObject.Create("RingsTarget").With<RingsTarget>(out var target, t =>
        {
            // Turns a pixel on the 1080 by 1920 canvas into a signed share of the half-screen from
            // its centre: x = 810 gives (810 - 540) / 540 = 0.5.
            t.acrossShare = (iconX - 540f) / 540f;
            t.upShare = (iconY - 960f) / 960f;
        });

        // Needs the finished controller, since the constructor binds the buttons to its methods.
        var screens = new Level5Screens(game, camera);
        game.startUI = screens.StartUI;
        game.gameUI = screens.GameUI;
        game.overUI = screens.Hud.GameOverPanel;
        game.playerSelectUI = screens.PlayerSelect;
        game.scorePanelTxt = screens.Hud.ScoreText;
        game.ringsTarget = target.gameObject;
        // Takes the whole pause panel, not just a text.
        game.pauseTxt = screens.Hud.PausePanel;
        game.soundButton = screens.Hud.SoundButton;
        game.soundOff = screens.SoundOff;
        game.currentGameScore = screens.Hud.GameOverScore.gameObject;
        game.bestGameScore = screens.Hud.GameOverBest.gameObject;
        game.rewardPanel = screens.RewardPanel;
        game.scorePanel = screens.Hud.ScorePanel;
        game.fishArray = Fish(kit, camera);
        game.gameOverlay = screens.Overlay;
    }

    static FishSchool[] Fish(ArtKit kit, Camera camera)
    {
        foreach (var (name, x, y, w, h) in new[]
        {
            ("Left", -EdgeX, 0f, 1f, 40f), ("Right", EdgeX, 0f, 1f, 40f),
            ("Top", 0f, EdgeY, 20f, 1f), ("Bottom", 0f, -EdgeY, 20f, 1f),
        })
        {
            // Parented to the camera so the edges follow the climb; the negated depth cancels the
            // camera's -10 and puts them at z = 0.
            SceneObject.Under(camera.transform, name).At(x, y, -CameraDepth)
                .With<BoxCollider2D>(b =>
                {
                    // Longer than the view, so the edges overlap at the corners: 40 exceeds the
                    // 20.8 between top and bottom, and 20 exceeds the 13.2 between the sides.
                    b.size = new Vector2(w, h);
                    b.isTrigger = true;
                })
                .gameObject.layer = IgnoreRaycastLayer;
        }
        var fish = new FishSchool[SceneryArt.AmbientFishCount];
        for (var i = 0; i < fish.Length; i++)
        {
            // Odd fish are mirrored by a negative x scale, matching their start on the right at x
            // = 4; even ones start at x = -4.
            var facing = i % 2 == 0 ? 1f : -1f;
            // Cycles through three sizes: 0.5, 0.58 and 0.66.
            var scale = 0.5f + 0.08f * (i % 3);
            // Heights climb evenly from -7 and stop short of 7: four fish would start at -7, -3.5,
            // 0 and 3.5.
            fish[i] = LevelScenery.School<FishSchool>(kit.Get($"fish.ambient.{i}"), FishOrder,
                new Vector2(-4f + 8f * (i % 2), -7f + 14f * i / fish.Length), new Vector2(facing * scale, scale), FishTint, f =>
                {
                    f.minSpeed = FishMinSpeed;
                    f.maxSpeed = FishMaxSpeed;
                }).gameObject.GetComponent<FishSchool>()!;
        }
        return fish;
    }
}
