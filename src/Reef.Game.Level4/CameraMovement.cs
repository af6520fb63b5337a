using System.Numerics;
using Reef.Engine.Objects;

namespace Level4;

/// <summary>
/// The sinking view: it only ever goes down, a little faster every physics step until its top speed, and
/// faster still while it follows a falling character down, so the character never sinks under the steering
/// controls or out of sight below.
/// </summary>
public sealed class CameraMovement : MonoBehaviour
{
    /// <summary>
    /// The lowest the character's middle may be below the middle of the view: 4.6 units above the bottom, so the
    /// whole character stays clear of the steering and power-up controls (3.3 units high) with a step to spare.
    /// </summary>
    public const float FollowBelow = 5f;

    /// <summary>Units per physics step.</summary>
    public float speed = 0.015f;

    /// <summary>Added to <see cref="speed"/> every step while below <see cref="maxSpeed"/>.</summary>
    public float acceleration = 0.00001f;

    public float maxSpeed = 0.35f;
    public bool moveCamera;

    /// <summary>Where the view slows back to once the run has ended.</summary>
    const float RestSpeed = 0.02f;

    /// <summary>The chosen character the view keeps in sight; found before the first frame.</summary>
    public Transform? follow;

    protected override void Start()
    {
        if (GameObject.FindWithTag(Singleton.TextManager.ActivePlayer)?.GetComponent<ActivePlayer>() is { player: { } player })
            follow = player.transform;
    }

    protected override void FixedUpdate()
    {
        if (!moveCamera)
            return;
        var y = transform.position.Y - speed;
        if (follow is not null)
            y = MathF.Min(y, follow.position.Y + FollowBelow);
        transform.position = transform.position with { Y = y };
        if (speed < maxSpeed)
            speed += acceleration;
    }

    public bool IsCameraMoving() => moveCamera;

    public void SetCameraMove(bool value) => moveCamera = value;

    public float GetCameraSpeed() => speed;

    public void DecreaseCameraMaxSpeed() => speed = RestSpeed;
}
