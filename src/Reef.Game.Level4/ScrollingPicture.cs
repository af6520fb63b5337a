using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.Timing;

namespace Level4;

/// <summary>
/// A full-view picture riding on the camera whose texture scrolls while the view sinks, faster the faster it
/// sinks, and stands still when the view stops. Its texture repeats, so the scroll has no seam.
/// </summary>
public abstract class ScrollingPicture : MonoBehaviour
{
    public MeshRenderer img = null!;
    public CameraMovement cameraMovement = null!;

    /// <summary>The picture's own scroll, per second.</summary>
    public abstract float speed { get; }

    protected override void Start() => cameraMovement = Camera.main!.GetComponent<CameraMovement>()!;

    protected override void Update()
    {
        if (!cameraMovement.IsCameraMoving())
            return;
        var material = img.material!;
        var offset = material.mainTextureOffset;
        // Wrapped into one repeat, so the offset keeps its precision on a long run.
        var y = (offset.Y + (speed - cameraMovement.GetCameraSpeed()) * Time.deltaTime) % 1f;
        material.mainTextureOffset = offset with { Y = y };
    }
}
