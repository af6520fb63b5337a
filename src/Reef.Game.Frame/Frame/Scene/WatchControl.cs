using Frame.Replays;
using Reef.Engine.Objects;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Frame.Scene;

/// <summary>
/// The game-over card's WATCH control, left of the menu control, in the level's own press bounce, and its
/// "NEW BEST!" line under the best score.
/// </summary>
public static class WatchControl<TBounce, TZoom>
    where TBounce : AnimateButtonBase, new()
    where TZoom : PanelAnimationBase, new()
{
    public static void Add(SceneObject canvas, SceneObject card, params GameObject[] controls)
    {
        var watch = canvas.gameObject.AddComponent<GameOverWatch>();
        var button = LevelUi<TBounce, TZoom>.Button(card, "Watch", ButtonColour.Secondary, (-340f, -490f), watch.Watch, icon: "play");
        LevelUi<TBounce, TZoom>.Label(button, "WatchLabel", "WATCH", Look.Small, (0f, -118f), (240f, 44f));
        watch.card = card.gameObject;
        watch.controls = controls;
        watch.watchButton = button.Inactive().gameObject;
        watch.newBest = card.Element("NewBest", 0f, -185f, 600f, 60f).Label("NEW BEST!", Look.Body, Look.Gold, Look.Navy).Inactive().gameObject;
    }
}
