using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Reef.Desktop.Tests.Window;

/// <summary>One overlay box in the top left of the virtual screen.</summary>
public sealed class Overlay : MonoBehaviour
{
    protected override void OnGUI() => GUI.Box(new Rect(0f, 0f, 200f, 100f), "");
}
