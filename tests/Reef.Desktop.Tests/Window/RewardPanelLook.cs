using System.Globalization;
using Frame;
using Frame.Scene;
using Reef.Engine.Core;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace Reef.Desktop.Tests.Window;

/// <summary>
/// A scene with nothing but the reward panel over the water, opened on a run of <see cref="Rings"/> rings.
/// It ends the game (so the window saves its picture) once the fade is over and the arrow points at ×8, or, when it is to
/// <see cref="stop"/>, once the stop there has been granted.
/// </summary>
sealed class RewardPanelLook : MonoBehaviour
{
    public const string Scene = "RewardPanelLook";
    public const int Rings = 12;
    public const int Best = 40;

    const int TopMultiplier = 8;

    /// <summary>The panel looks the same at any pace; at twice its own the window suite waits half as long for it.</summary>
    const float Pace = 2f;

    public bool stop;
    RewardPanelBase panel = null!;
    PanelAnimationBase animation = null!;
    Button stopButton = null!;

    public static void Build(bool stop)
    {
        Time.timeScale = Pace;
        new GameObject("Main Camera").AddComponent<Camera>().backgroundColor = Color.FromHex("#0B3D6E");
        SceneObject.Create("Backdrop").With<Canvas>(c => c.sortingOrder = -1)
            .Child("Water", w => w.With<Image>(i => i.sprite = ArtKit.Shared.Get("water.menu")).Stretch());
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var parts = RewardPanelUi.Build<Level1.RewardPanel, Level1.PanelAnimation>(canvas.transform, ArtKit.Shared);
        var panel = parts.panel;
        panel.Hand(new RunResult(new LevelId(1)) { Score = Rings });
        panel.currentScore.text = Rings.ToString(CultureInfo.InvariantCulture);
        panel.bestScore.text = Best.ToString(CultureInfo.InvariantCulture);
        panel.scorePanel.SetActive(true);
        parts.gameObject.SetActive(true);
        new GameObject("Look").AddComponent<RewardPanelLook>().Watch(parts.panel, parts.animation, parts.stopButton, stop);
    }

    void Watch(RewardPanelBase watched, PanelAnimationBase zoom, Button control, bool stopIt)
    {
        panel = watched;
        animation = zoom;
        stopButton = control;
        stop = stopIt;
    }

    protected override void Update()
    {
        // The fade's cover lifts once the scene's pictures are made, which takes a busy machine longer.
        if (animation.zoomIn || Time.timeSinceLevelLoad < 1f || Singleton.LevelManager.fadePanel.activeSelf)
            return;
        if (panel.move && panel.multi == TopMultiplier && panel.angle < -80f)
        {
            if (!stop)
                Application.Quit();
            else
                stopButton.onClick.Invoke();
        }
        else if (!panel.move && panel.currentScore.text == (Rings * TopMultiplier).ToString(CultureInfo.InvariantCulture))
            Application.Quit();
    }
}
