using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Reef.Game.Tests.Services;

/// <summary>Counts the frames in which the game's own input reads saw a press.</summary>
sealed class InputProbe : MonoBehaviour
{
    public int presses;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) || Input.touchCount > 0)
            presses++;
    }
}
