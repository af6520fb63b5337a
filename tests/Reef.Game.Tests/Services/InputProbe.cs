using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Reef.Game.Tests.Services;

/// <summary>Counts the frames in which the game's own input reads saw a press or the back key.</summary>
sealed class InputProbe : MonoBehaviour
{
    public int presses;

    /// <summary>Presses of the back key that reached the game.</summary>
    public int keys;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) || Input.touchCount > 0)
            presses++;
        if (Input.GetKeyDown(KeyCode.Escape))
            keys++;
    }
}
