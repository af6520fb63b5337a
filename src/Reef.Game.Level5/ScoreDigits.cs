using System.Numerics;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level5;

/// <summary>
/// A whole number drawn digit by digit, one fixed box per digit, so it keeps its width as it counts and
/// never makes a new string: every box shows one of the ten digit texts, or nothing before the number.
/// The row slides by half a box per digit it does not use, so the number stays centred where it was placed.
/// </summary>
public sealed class ScoreDigits : MonoBehaviour
{
    /// <summary>The boxes, the most significant first, <see cref="boxWidth"/> apart.</summary>
    public Text[] digits = [];

    /// <summary>Canvas pixels from one box to the next.</summary>
    public float boxWidth;

    RectTransform? row;
    float centreX;

    /// <summary>The number shown; a number wider than the boxes shows its last digits.</summary>
    public int value { get; private set; } = -1;

    protected override void Awake()
    {
        row = GetComponent<RectTransform>();
        centreX = row?.anchoredPosition.X ?? 0f;
    }

    public void Show(int number)
    {
        if (number == value)
            return;
        value = number;
        var rest = Math.Max(0, number);
        var used = 0;
        for (var i = digits.Length - 1; i >= 0; i--)
        {
            var shows = rest > 0 || i == digits.Length - 1;
            digits[i].text = shows ? NumberTexts.Of(rest % 10) : "";
            if (shows)
                used++;
            rest /= 10;
        }
        if (row is not null)
            row.anchoredPosition = new Vector2(centreX - (digits.Length - used) * boxWidth / 2f, row.anchoredPosition.Y);
    }
}
