using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level3;

/// <summary>The whirl at the spawn point: one degree a frame while the game is not paused.</summary>
public sealed class RotateCenter : MonoBehaviour
{
    const float DegreesPerFrame = 1f;

    protected override void Update()
    {
        if (Time.timeScale <= 0f)
            return;
        transform.Rotate(0f, 0f, DegreesPerFrame);
    }
}
