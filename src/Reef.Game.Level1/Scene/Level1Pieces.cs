using System.Numerics;
using Level1;
using Level1.Art;
using Reef.Engine.Animation;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Level1.Scene;

/// <summary>
/// The templates of the Level 1 board: the piece with its 27 looks and the boss look, and the number label
/// that sits on a piece's badge.
/// </summary>
internal static class Level1Pieces
{
    /// <summary>Taps land on a cell a little smaller than its 2.5-unit pitch, so neighbours never overlap.</summary>
    static readonly Vector2 PieceCollider = new(2.2f, 2.2f);

    public const int PieceOrder = 0;
    public const int LabelOrder = 5;

    /// <summary>Board numbers: bold navy on the white badges of the art, sized so four digits fit a badge.</summary>
    const int LabelFontSize = 34;

    /// <summary>The looks breathe a little, each piece at its own pace, so the board feels alive.</summary>
    const float BreathSeconds = 2.4f;
    const float BreathDepth = 0.025f;

    public static Template Piece() => new("EnemyPreFab", BuildPiece);

    public static Template Label() => new("EnemyScore", BuildLabel);

    static GameObject BuildPiece()
    {
        var root = SceneObject.Create("EnemyPreFab");
        root.With<BoxCollider2D>(b => b.size = PieceCollider);
        var body = SceneObject.Under(root.transform, "Body").With<Animator>(a =>
        {
            a.AddState(Breath());
            a.speed = Rand.Range(0.8f, 1.2f);
        });
        var items = new List<GameObject>();
        var kit = ArtKit.Shared;
        for (var i = 0; i < GridFishArt.LookCount; i++)
            items.Add(Look(body, $"Fish{i}", kit.GridFish(i)));
        for (var i = 0; i < EnemyPreFab.DoubleLook - EnemyPreFab.FirstHalfLook; i++)
            items.Add(Look(body, $"Half{i}", kit.HalfItem(i)));
        items.Add(Look(body, "Double", kit.DoubleItem()));
        var boss = Look(body, "Boss", kit.Boss());
        root.With<EnemyPreFab>(e =>
        {
            e.items = [.. items];
            e.boss = boss;
        });
        return root.gameObject;
    }

    static GameObject Look(SceneObject body, string name, Sprite sprite)
    {
        var look = SceneObject.Under(body.transform, name)
            .With<SpriteRenderer>(r =>
            {
                r.sprite = sprite;
                r.sortingOrder = PieceOrder;
            })
            .Inactive();
        return look.gameObject;
    }

    static AnimationClip Breath() =>
        new AnimationClip("Breath", BreathSeconds, loop: true).Scale("",
            (0f, Vector3.One),
            (BreathSeconds / 2f, new Vector3(1f + BreathDepth, 1f - BreathDepth, 1f)),
            (BreathSeconds, Vector3.One));

    static GameObject BuildLabel() =>
        SceneObject.Create("EnemyScore")
            .Child("Text", t => t.With<TextMesh>(m => Number(m, LabelFontSize, LabelOrder)))
            .gameObject;

    /// <summary>Sets up a world number: centred, bold, navy.</summary>
    public static void Number(TextMesh text, int fontSize, int order)
    {
        text.text = "0";
        text.fontSize = fontSize;
        text.anchor = TextAnchor.MiddleCenter;
        text.alignment = TextAlignment.Center;
        text.fontStyle = FontStyle.Bold;
        text.color = Frame.Look.Navy;
        text.outlineColor = Frame.Look.Navy;
        text.sortingOrder = order;
    }
}
