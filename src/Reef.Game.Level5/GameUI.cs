using System.Globalization;
using System.Numerics;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;

namespace Level5;

/// <summary>
/// The in-run display: the score, and the heights in the tunnel where the high score and the average were
/// reached, as markers riding down the screen with the tunnel.
/// </summary>
public sealed class GameUI : MonoBehaviour
{
    public Camera gameCamera = null!;
    public Canvas parentCanvas = null!;
    /// <summary>Shows <see cref="GameManager.CurrentScore"/>, which changes nearly every frame of a run.</summary>
    public ScoreDigits currentScoreText = null!;
    public RectTransform highScoreMarker = null!;
    public RectTransform averageScoreMarker = null!;
    public Text highScoreMarkerText = null!;
    public Text averageScoreMarkerText = null!;

    /// <summary>Canvas units per world unit.</summary>
    public float scale;

    // What the texts show, so they are only written (and their strings made) when a number changes.
    int? shownHigh;
    int? shownAverage;

    protected override void Start() =>
        scale = parentCanvas.GetComponent<RectTransform>()!.rect.height / Utilities.WorldHeight(gameCamera);

    protected override void Update() => UpdateUI();

    protected override void OnDisable()
    {
        highScoreMarker.gameObject.SetActive(false);
        averageScoreMarker.gameObject.SetActive(false);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // The level being unloaded disables the HUD after its game manager is gone: nothing to show then.
        if (!GameManager.Exists() || GameManager.Instance is not { } game)
            return;
        var hs = game.HighScore;
        var avg = game.AverageScore;
        highScoreMarker.gameObject.SetActive(hs != 0 && BelowHud(highScoreMarker, game.HighScoreYPos));
        averageScoreMarker.gameObject.SetActive(avg != hs && avg != 0 && BelowHud(averageScoreMarker, game.AverageScoreYPos));
        currentScoreText.Show(game.CurrentScore);
        Show(highScoreMarkerText, "High: ", hs, ref shownHigh);
        Show(averageScoreMarkerText, "Average: ", avg, ref shownAverage);
        Ride(highScoreMarker, game.HighScoreYPos);
        Ride(averageScoreMarker, game.AverageScoreYPos);
    }

    /// <summary>A marker rides up to the top row of controls and no further: above it, it would run through the ring counter and under the banner.</summary>
    bool BelowHud(RectTransform marker, float worldY) =>
        worldY * scale + marker.rect.height / 2f <= parentCanvas.GetComponent<RectTransform>()!.rect.height / 2f - Look.HudBottom;

    void Ride(RectTransform marker, float worldY) =>
        marker.anchoredPosition = new Vector2(marker.anchoredPosition.X, worldY * scale);

    static void Show(Text text, string caption, int value, ref int? shown)
    {
        if (shown == value)
            return;
        shown = value;
        text.text = caption + value.ToString(CultureInfo.InvariantCulture);
    }
}
