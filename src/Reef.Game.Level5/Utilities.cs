using Reef.Engine.Rendering;

namespace Level5;

/// <summary>The size of a camera's view in world units.</summary>
public static class Utilities
{
    public static float WorldWidth(Camera cam) => 2f * cam.orthographicSize * Camera.aspect;

    public static float WorldHeight(Camera cam) => 2f * cam.orthographicSize;
}
