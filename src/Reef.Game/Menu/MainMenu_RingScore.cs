/*
 * Subscribes to the event manager's score event while enabled and rereads the ring total from the
 * data manager at each call.
 */
using System.Globalization;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace MainMenu;

/// <summary>The ring total in the menu, shown again whenever the total changes.</summary>
public class MainMenu_RingScore : MonoBehaviour
{
    public GameObject score = null!;

    protected override void OnEnable()
    {
        Singleton.EventManager.onScoreUpdate += UpdateScore;
        // Changes made while this was disabled did not reach it, so the text is refreshed at once.
        UpdateScore();
    }

    protected override void OnDisable() => Singleton.EventManager.onScoreUpdate -= UpdateScore;

    public void UpdateScore() =>
        score.GetComponent<Text>()!.text = Singleton.DataManager.GetTotalRings().ToString(CultureInfo.InvariantCulture);
}
