using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Level6;

/// <summary>The timer's clock rings while the bar is red: it rocks to and fro, so the warning shows without its colour.</summary>
public sealed class ClockAlarm : MonoBehaviour
{
    const float Swing = 14f;
    const float RingsPerSecond = 4f;

    /// <summary>The timer bar's fill, whose colour turns red with 3 s left.</summary>
    public Image fill = null!;

    protected override void LateUpdate()
    {
        var ringing = fill.color == PlayerInput.Red;
        var turn = ringing ? Swing * MathF.Sin(Time.time * RingsPerSecond * 2f * MathF.PI) : 0f;
        transform.localEulerAngles = new Vector3(0f, 0f, turn);
    }
}
