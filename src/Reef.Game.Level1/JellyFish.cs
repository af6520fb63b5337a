using System.Numerics;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level1;

/// <summary>A decoration that keeps its place on the screen horizontally while the camera follows the swim.</summary>
public class JellyFish : MonoBehaviour
{
    public Vector2 temp;
    public Vector2 cameraPos;

    protected override void Start() => cameraPos = CameraXY();

    protected override void Update()
    {
        var camera = CameraXY();
        var p = transform.position;
        temp = new Vector2(p.X + camera.X - cameraPos.X, p.Y);
        transform.position = new Vector3(temp, 0f);
        cameraPos = camera;
    }

    static Vector2 CameraXY() => Motion.Flat(Camera.main!.transform.position);
}
