using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level5;

/// <summary>
/// Where the flying rings go: a point of the main camera's view, as shares of its half width and half height
/// from its middle. The object rides on the camera, so the point stays put on the screen while the camera
/// follows the runner sideways.
/// </summary>
public sealed class RingsTarget : MonoBehaviour
{
    public float acrossShare = 0.8f;
    public float upShare = 0.7f;

    protected override void Start()
    {
        var cam = Camera.main!;
        transform.SetParent(cam.transform, false);
        transform.localPosition = new Vector3(acrossShare * cam.orthographicSize * Camera.aspect, upShare * cam.orthographicSize, -cam.transform.position.Z);
    }
}
