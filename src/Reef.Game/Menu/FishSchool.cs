using Reef.Engine.Rendering;

namespace MainMenu;

/// <summary>An ambient fish of the menu: it swims on its local position and keeps its scale's depth.</summary>
public sealed class FishSchool() : Frame.TurningFishSchool(lowestRow: -7, highestRow: 6, local: true)
{
    public Camera? mainCamera;

    protected override Camera? ViewCamera => mainCamera;
}
