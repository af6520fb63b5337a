using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level6.UI;

/// <summary>
/// The score on display: it counts up towards the true score, closing the gap within
/// <see cref="CountUpSeconds"/> of the latest change however many points that change brought, so a
/// match counts up one point at a time and matches that come close together add up.
/// </summary>
public sealed class ScoreUI : MonoBehaviour
{
    public const float CountUpSeconds = 1f;

    int shown;
    int target;
    float pointsPerSecond;
    float owed;

    public Text _textScore = null!;

    /// <summary>The number on display.</summary>
    public int Shown => shown;

    /// <summary>The display sets off towards <paramref name="score"/>.</summary>
    public void UpdateUI(int score)
    {
        target = score;
        pointsPerSecond = Math.Max(0, target - shown) / CountUpSeconds;
        if (target < shown)
            Show(score);
    }

    /// <summary>The display shows <paramref name="score"/> at once.</summary>
    public void Show(int score)
    {
        target = shown = score;
        owed = 0f;
        _textScore.text = NumberTexts.Of(score);
    }

    protected override void Update()
    {
        if (shown >= target)
            return;
        owed += pointsPerSecond * Time.deltaTime;
        var step = (int)owed;
        if (step == 0)
            return;
        owed -= step;
        shown = Math.Min(target, shown + step);
        if (shown == target)
            owed = 0f;
        _textScore.text = NumberTexts.Of(shown);
    }

}
