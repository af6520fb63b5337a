using System.Globalization;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level5;

/// <summary>Hands the run's ring count to the reward panel as it opens.</summary>
public sealed class RingCountRewardPanel : MonoBehaviour
{
    public GameManager gameManager = null!;
    public Text ringCount = null!;

    protected override void OnEnable() => ringCount.text = gameManager.ringCount.ToString(CultureInfo.InvariantCulture);
}
