using System.Globalization;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level1;

/// <summary>
/// Stand-in for the Level 1 game controller until the level lands: the run's ring count, which every ring
/// that reaches the counter raises by one and shows in the score block.
/// </summary>
public class GamePlay2Controller : MonoBehaviour
{
    /// <summary>The score block whose text shows the run's rings.</summary>
    public GameObject scorePanelMain = null!;

    public int ringsScore;

    public void UpdateRingsScore()
    {
        ringsScore++;
        scorePanelMain.GetComponentInChildren<Text>(includeInactive: true)!.text = ringsScore.ToString(CultureInfo.InvariantCulture);
    }
}
