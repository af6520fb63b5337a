using System.Globalization;
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level6;

/// <summary>
/// Stand-in for the Level 6 run flow until the level is built: the board's ring score, its score display
/// and the place of the block last matched, which the reward panel and the ring flight use.
/// </summary>
public class SceneHelper : MonoBehaviour
{
    /// <summary>World position of the block last added to a selection; the rings leave from here.</summary>
    public Vector3 lastTile;

    /// <summary>The score as of the last finished count-up or the reward grant.</summary>
    public int ringScore;

    public Text? scoreText;

    /// <summary>The board's score display takes the text of <paramref name="txt"/>, and the ring score its value.</summary>
    public void SetCurrentScore(Text txt)
    {
        if (scoreText is not null)
            scoreText.text = txt.text;
        ringScore = int.Parse(txt.text, NumberStyles.None, CultureInfo.InvariantCulture);
    }
}
