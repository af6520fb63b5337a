using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level5;

/// <summary>
/// A whole number drawn digit by digit, one fixed box per digit, so it keeps its width as it counts and
/// never makes a new string: every box shows one of the ten digit texts, or nothing before the number.
/// </summary>
public sealed class ScoreDigits : MonoBehaviour
{
    /// <summary>The boxes, the most significant first; the number is right-aligned in them.</summary>
    public Text[] digits = [];

    /// <summary>The number shown; a number wider than the boxes shows its last digits.</summary>
    public int value { get; private set; } = -1;

    public void Show(int number)
    {
        if (number == value)
            return;
        value = number;
        var rest = Math.Max(0, number);
        for (var i = digits.Length - 1; i >= 0; i--)
        {
            var first = i == digits.Length - 1;
            digits[i].text = rest > 0 || first ? NumberTexts.Of(rest % 10) : "";
            rest /= 10;
        }
    }
}
