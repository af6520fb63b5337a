using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level6;

/// <summary>The burst of a matched pearl: it plays each time it is switched on and switches itself off when it is over, ready for the next pearl.</summary>
public sealed class SpecialHexEffect : MonoBehaviour
{
    public float seconds = 1f;

    float left;

    protected override void OnEnable() => left = seconds;

    protected override void Update()
    {
        left -= Time.deltaTime;
        if (left <= 0f)
            gameObject.SetActive(false);
    }
}
