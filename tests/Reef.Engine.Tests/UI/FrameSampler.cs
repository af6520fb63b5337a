using Reef.Engine.Objects;

namespace Reef.Engine.Tests.UI;

/// <summary>Notes what <see cref="probe"/> says in every Update, to watch a state across the frames of a gesture.</summary>
public sealed class FrameSampler : MonoBehaviour
{
    public Func<string>? probe;
    public List<string> seen = new();

    protected override void Update()
    {
        if (probe is not null)
            seen.Add(probe());
    }
}
