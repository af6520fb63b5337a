using System.Numerics;
using Reef.Engine.Objects;

namespace Level4;

/// <summary>The sinking view: it only ever goes down, a little faster every physics step until its top speed.</summary>
public sealed class CameraMovement : MonoBehaviour
{
    /// <summary>Units per physics step.</summary>
    public float speed = 0.015f;

    /// <summary>Added to <see cref="speed"/> every step while below <see cref="maxSpeed"/>.</summary>
    public float acceleration = 0.00001f;

    public float maxSpeed = 0.35f;
    public bool moveCamera;

    /// <summary>Where the view slows back to once the run has ended.</summary>
    const float RestSpeed = 0.02f;

    protected override void FixedUpdate()
    {
        if (!moveCamera)
            return;
        transform.position -= new Vector3(0f, speed, 0f);
        if (speed < maxSpeed)
            speed += acceleration;
    }

    public bool IsCameraMoving() => moveCamera;

    public void SetCameraMove(bool value) => moveCamera = value;

    public float GetCameraSpeed() => speed;

    public void DecreaseCameraMaxSpeed() => speed = RestSpeed;
}
