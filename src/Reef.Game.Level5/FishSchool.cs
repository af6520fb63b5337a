using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Physics;

namespace Level5;

/// <summary>
/// An ambient fish of the tunnel: it swims on a diagonal, turns round once at each side edge ("Left",
/// "Right") and bounces off the top and bottom edges ("Top", "Bottom") without being moved.
/// </summary>
public sealed class FishSchool : Frame.FishSchoolBase
{
    public bool up;
    public float minSpeed = 10f;
    public float maxSpeed = 40f;
    public bool leftBoundActive;
    public bool rightBoundActive = true;
    public Vector3 ogPosition;

    protected override float DrawSpeed() => Rand.Range(minSpeed, maxSpeed);

    protected override void Start()
    {
        ogPosition = transform.position;
        base.Start();
        up = Rand.Range(0, 2) == 0;
        // The edge ahead is the one that may turn it; a fish set facing left would otherwise pass the
        // left edge and swim off for good.
        leftBoundActive = left;
        rightBoundActive = !left;
    }

    protected override void Update()
    {
        var rise = (up ? speed : -speed) * 0.5f * Reef.Engine.Timing.Time.deltaTime;
        tempPosition = transform.position;
        tempPosition = new Vector3(tempPosition.X + Step, tempPosition.Y + rise, tempPosition.Z);
        transform.position = tempPosition;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.gameObject.name)
        {
            case "Left" when leftBoundActive:
                leftBoundActive = false;
                rightBoundActive = true;
                Turn(towardsLeft: false, flatten: false);
                break;
            case "Right" when rightBoundActive:
                leftBoundActive = true;
                rightBoundActive = false;
                Turn(towardsLeft: true, flatten: false);
                break;
            case "Top":
                up = false;
                break;
            case "Bottom":
                up = true;
                break;
        }
    }

    /// <summary>Puts the fish back where the scene placed it.</summary>
    public void ResetPosition() => transform.position = ogPosition;
}
