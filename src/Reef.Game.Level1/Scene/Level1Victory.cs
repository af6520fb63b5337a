using System.Numerics;
using Frame;
using Level1.Art;
using Reef.Engine.Animation;
using Reef.Engine.Objects;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

using Ui = Frame.Scene.LevelUi<Level1.AnimateButton, Level1.PanelAnimation>;

namespace Level1.Scene;

/// <summary>
/// What a won run adds to the game-over card: three stars that pop in over the ribbon one after another, and
/// in the lower half, until the doubled rings are counted and the buttons take its place, the boss flipped
/// belly-up under "BOSS BEATEN!".
/// </summary>
internal static class Level1Victory
{
    const float StarsY = 760f;
    const float StarStep = 170f;
    const float StarScale = 1.35f;
    const float MiddleStarScale = 1.8f;
    const float StarTilt = 14f;
    const float StarPop = 0.35f;
    const float StarDelay = 0.25f;

    const float CaptionY = -250f;
    const float BossY = -420f;
    const float BossScale = 0.5f;
    const float BossRock = 8f;
    const float BossRockSeconds = 1.6f;

    public static (GameObject stars, GameObject beaten) Build(SceneObject card)
    {
        var kit = ArtKit.Shared;
        var stars = SceneObject.Under(card.transform, "WinStars").Stretch();
        for (var i = 0; i < 3; i++)
        {
            var scale = i == 1 ? MiddleStarScale : StarScale;
            var x = (i - 1) * StarStep;
            var lift = i == 1 ? 40f : 0f;
            Ui.Picture(stars, "Star" + (i + 1), kit.Icon("star"), (x, StarsY + lift), scale)
                .Turned((1 - i) * StarTilt)
                .With<Animator>(a => a.AddState(Pop(scale, i * StarDelay)));
        }

        var beaten = SceneObject.Under(card.transform, "BossBeaten").Stretch();
        Ui.Label(beaten, "Caption", "BOSS BEATEN!", Look.Heading, (0f, CaptionY), (760f, 100f));
        Ui.Picture(beaten, "Boss", kit.Boss(), (0f, BossY), BossScale)
            .Turned(180f)
            .With<Animator>(a => a.AddState(new AnimationClip("Rock", BossRockSeconds, loop: true).Rotation("",
                (0f, Tilt(180f - BossRock)), (BossRockSeconds / 2f, Tilt(180f + BossRock)), (BossRockSeconds, Tilt(180f - BossRock)))));
        return (stars.Inactive().gameObject, beaten.Inactive().gameObject);
    }

    static Vector3 Tilt(float degrees) => new(0f, 0f, degrees);

    /// <summary>Grows out of nothing past its size and settles, after <paramref name="delay"/>.</summary>
    static AnimationClip Pop(float scale, float delay) =>
        new AnimationClip("Pop", delay + StarPop).Scale("",
            (0f, Vector3.Zero), (delay, Vector3.Zero), (delay + StarPop * 0.6f, new Vector3(scale * 1.25f, scale * 1.25f, 1f)), (delay + StarPop, new Vector3(scale, scale, 1f)));
}
