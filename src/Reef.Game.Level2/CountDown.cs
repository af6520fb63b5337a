using System.Globalization;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level2;

/// <summary>The whole seconds left before the bricks drop, counting down from when the label is shown.</summary>
public class CountDown : MonoBehaviour
{
    static readonly string[] Numbers = ["1", "2", "3"];

    public Text label = null!;
    public float remaining;

    protected override void OnEnable()
    {
        remaining = GameManager.DropWait;
        Show();
    }

    protected override void Update()
    {
        remaining -= Time.deltaTime;
        Show();
    }

    void Show() => label.text = Numbers[Math.Clamp((int)MathF.Ceiling(remaining) - 1, 0, Numbers.Length - 1)];
}
