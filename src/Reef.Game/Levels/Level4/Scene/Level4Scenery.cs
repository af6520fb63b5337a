using System.Numerics;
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
    static readonly Vector2 Cover = new(11f, 19.6f);

    const int WaterOrder = -130;
    const int DeepPictureOrder = -120;
    const int FarOrder = -110;
    const int SpeckPictureOrder = -105;
    const int MiddleOrder = -100;
    const int NearOrder = -90;
    public const int FrontOrder = 14;
    const int BubblePictureOrder = 13;

    /// <summary>The tiles report at their bottom edge, so the collector takes a tile only once all of it has left the view.</summary>
    static readonly Vector2 EdgeSensor = new(10.8f, 0.2f);

    static readonly Color DeepTint = new(0.55f, 0.7f, 1f, 0.5f);
    static readonly Color SpeckTint = new(0.8f, 0.9f, 1f, 0.35f);

    public static void Build(Camera camera, float topOfView)
    {
        var kit = ArtKit.Shared;
        var eye = camera.transform;
        var water = kit.Get("water.level4");
        SceneObject.Under(eye, "Water").At(0f, 0f, 1f)
            .Scaled(Cover.X * 100f / water.rect.width, Cover.Y * 100f / water.rect.height)
            .Showing(water, WaterOrder);

        Picture<ScrollBackground0>(eye, "ScrollBackground0", kit.Backdrop().texture, DeepPictureOrder, DeepTint, new Vector2(1.2f, 2.1f));
        Picture<ScrollBackground1>(eye, "ScrollBackground1", kit.Backdrop().texture, SpeckPictureOrder, SpeckTint, new Vector2(2f, 3.5f));
        Picture<ScrollingFront>(eye, "ScrollingFront", kit.Level4Repeating("bubbles").texture, BubblePictureOrder, Color.white, new Vector2(2f, 3.6f));

        Layer(kit.Level4("layer.far"), BackGroundSpawner.Layer0, FarOrder, topOfView, t => t.With<Background_0_Scaler>());
        Layer(kit.Level4("layer.middle"), BackGroundSpawner.Layer2, MiddleOrder, topOfView, t => t.With<Background_2_Movement>());
        Layer(kit.Level4("layer.near"), BackGroundSpawner.Layer1, NearOrder, topOfView, t => t.With<Background_1_Movement>());
        Layer(kit.Level4("layer.front"), BackGroundSpawner.Front, FrontOrder, topOfView, t => t.With<ForeGroundMovement>());
    }

    static void Picture<TScroll>(Transform eye, string name, Texture2D texture, int order, Color tint, Vector2 repeats) where TScroll : ScrollingPicture, new()
    {
        SceneObject.Under(eye, name).At(0f, 0f, 1f)
            .With<MeshFilter>(f => f.mesh = Level4Pieces.RepeatingQuad(Cover, repeats))
            .With<MeshRenderer>(out var renderer, r =>
            {
                r.sortingOrder = order;
                r.material = new Material(name, texture) { color = tint };
            })
            .With<TScroll>(s => s.img = renderer);
    }

    /// <summary>A layer of tiles stacked down from the top of the first view.</summary>
    static void Layer(Sprite sprite, string tag, int order, float topOfView, Action<SceneObject> mover)
    {
        var layer = SceneObject.Create(tag);
        for (var i = 0; i < TilesPerLayer; i++)
        {
            var tile = SceneObject.Under(layer.transform, tag + "_" + i)
                .At(0f, topOfView - TileHeight / 2f - i * TileHeight)
                .Tagged(tag)
                .Showing(sprite, order)
                .TriggerBox(EdgeSensor, new Vector2(0f, -TileHeight / 2f));
            mover(tile);
        }
    }
}
