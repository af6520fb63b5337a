using System.Numerics;
using Frame.Scene;
using Level4.Art;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Level4.Scene;

/// <summary>
/// The deep-blue shaft around the descent: the water on the camera with its three scrolling pictures, and
/// the four layers of tiles stacked down the shaft, each layer drifting at its own pace, with the spawner
/// that stacks collected tiles again below the view.
/// </summary>
internal static class Level4Scenery
{
    public const float TileHeight = LayerArt.TileHeight / 100f;
    const int TilesPerLayer = 4;

    /// <summary>
    /// The pictures cover the open middle of the shaft only: at the sides the walls hide them, and
    /// every picture the window fills edge to edge costs a whole screen of pixels each frame.
    /// </summary>
    static readonly Vector2 Middle = new(7.4f, 19.6f);

    /// <summary>The deepest picture reaches a little further out, to the far walls.</summary>
    static readonly Vector2 Shaft = new(8.6f, 19.6f);

    const float HalfView = 5.4f;
    const int FarOrder = -110;
    const int DeepPictureOrder = -108;
    const int SpeckPictureOrder = -105;
    const int MiddleOrder = -100;
    const int NearOrder = -90;
    /// <summary>
    /// The fronds hang in front of the ledges' ends but behind everything the player must see at the walls:
    /// the pickups, the enemies and the character.
    /// </summary>
    public const int FrontOrder = 3;
    const int BubblePictureOrder = 13;

    /// <summary>The tiles report at their bottom edge, so the collector takes a tile only once all of it has left the view.</summary>
    static readonly Vector2 EdgeSensor = new(10.8f, 0.2f);

    static readonly Color DeepTint = new(0.55f, 0.7f, 1f, 0.5f);
    static readonly Color SpeckTint = new(0.8f, 0.9f, 1f, 0.35f);

    public static void Build(Camera camera, float topOfView)
    {
        var kit = ArtKit.Shared;
        var eye = camera.transform;

        Picture<ScrollBackground0>(eye, "ScrollBackground0", kit.Backdrop().texture, DeepPictureOrder, DeepTint, Shaft, new Vector2(1f, 2.1f));
        Picture<ScrollBackground1>(eye, "ScrollBackground1", kit.Backdrop().texture, SpeckPictureOrder, SpeckTint, Middle, new Vector2(1.4f, 3.5f));
        Picture<ScrollingFront>(eye, "ScrollingFront", kit.Level4Repeating("bubbles").texture, BubblePictureOrder, Color.white, Middle, new Vector2(1.4f, 3.6f));

        Layer(BackGroundSpawner.Layer0, topOfView, t => t.Showing(kit.Level4("layer.far"), FarOrder).With<Background_0_Scaler>());
        Layer(BackGroundSpawner.Layer2, topOfView, t => Sides(t, kit.Level4("layer.middle"), MiddleOrder).With<Background_2_Movement>());
        Layer(BackGroundSpawner.Layer1, topOfView, t => Sides(t, kit.Level4("layer.near"), NearOrder).With<Background_1_Movement>());
        Layer(BackGroundSpawner.Front, topOfView, t => Sides(t, kit.Level4("layer.front"), FrontOrder).With<ForeGroundMovement>());
    }

    static void Picture<TScroll>(Transform eye, string name, Texture2D texture, int order, Color tint, Vector2 size, Vector2 repeats) where TScroll : ScrollingPicture, new()
    {
        var picture = SceneObject.Under(eye, name).At(0f, 0f, 1f)
            .With<MeshFilter>(f => f.mesh = Level4Pieces.RepeatingQuad(size, repeats))
            .With<MeshRenderer>(out var renderer, r =>
            {
                r.sortingOrder = order;
                r.material = new Material(name, texture) { color = tint };
            })
            .With<TScroll>(s => s.img = renderer);
        // The cover has the picture's look and stands still in texture: it slides instead, as the picture scrolls.
        picture.Child("Cover", out var cover, c => c.With<MeshFilter>().With<MeshRenderer>(r =>
        {
            r.sortingOrder = order;
            r.material = new Material(name, texture) { color = tint };
        }));
        picture.With<ScrollingCover>(c =>
        {
            c.size = size;
            c.repeats = repeats;
            c.cover = cover.GetComponent<MeshFilter>()!;
        });
    }

    /// <summary>A layer of tiles stacked down from the top of the first view; <paramref name="look"/> dresses each tile.</summary>
    static void Layer(string tag, float topOfView, Action<SceneObject> look)
    {
        var layer = SceneObject.Create(tag);
        for (var i = 0; i < TilesPerLayer; i++)
        {
            var tile = SceneObject.Under(layer.transform, tag + "_" + i)
                .At(0f, topOfView - TileHeight / 2f - i * TileHeight)
                .Tagged(tag)
                .TriggerBox(EdgeSensor, new Vector2(0f, -TileHeight / 2f));
            look(tile);
        }
    }

    /// <summary>The strip along the left side of the tile and its mirror along the right.</summary>
    static SceneObject Sides(SceneObject tile, Sprite strip, int order)
    {
        var inset = HalfView - strip.rect.width / 200f;
        tile.Child("Left", c => c.At(-inset, 0f).Showing(strip, order));
        tile.Child("Right", c => c.At(inset, 0f).Scaled(-1f, 1f).Showing(strip, order));
        return tile;
    }
}
