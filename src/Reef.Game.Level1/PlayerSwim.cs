using System.Numerics;
using Frame;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level1;

/// <summary>
/// The player's fish on its way to a tapped cell: it turns to face the cell, tilts 30° up or down with the
/// swim, swims there at one unit a second with the camera easing after it, and scrolls the background
/// picture the way it goes.
/// </summary>
public sealed class PlayerSwim(Transform player, PlayerNumber number, Camera mainCamera, MeshRenderer backImg)
{
    public const float SwimSpeed = 1f;

    /// <summary>The fish stops this far left of the piece, so it ends nose to nose with it.</summary>
    const float ArrivalOffset = 0.4f;
    const float TiltAngle = 30f;
    const float TiltRate = 10f;
    const float ScrollX = 0.6f;
    const float ScrollY = 0.3f;

    /// <summary>
    /// The view follows the fish down to row 1 and no lower: from the lowest row the boss's number and the end
    /// hint above it would go under the top row of controls and the banner. Row 0 still shows in the lower half.
    /// </summary>
    public const float LowestView = -2.5f;

    /// <summary>Where the swim ends; the fish's own place until the first tap.</summary>
    public Vector3 enemyNewPos = player.position;
    public bool isMoving;
    public bool isMovingRight;
    public bool isMovingUp;
    public bool isMovingLeft;
    public bool isMovingDown;
    public bool goingRight;
    public float newAngle;
    public float playerAngle;
    public Vector3 cameraOffset = new(0f, 0f, -1f);

    /// <summary>True once the fish has reached the end of the swim.</summary>
    public bool Arrived => Vector3.DistanceSquared(player.position, enemyNewPos) < 1e-10f;

    /// <summary>Starts the swim from cell (<paramref name="col"/>, <paramref name="row"/>) to the piece <paramref name="to"/>.</summary>
    public void Begin(int col, int row, EnemyPreFab to)
    {
        if (to.col < col && goingRight)
        {
            goingRight = false;
            Face(-1f);
        }
        else if (to.col > col && !goingRight)
        {
            goingRight = true;
            Face(1f);
        }

        if (to.row < row)
        {
            isMovingDown = true;
            newAngle = goingRight ? -TiltAngle : TiltAngle;
        }
        else if (to.row > row)
        {
            isMovingUp = true;
            newAngle = goingRight ? TiltAngle : -TiltAngle;
        }
        else
            newAngle = 0f;
        if (to.col < col)
            isMovingLeft = true;
        else if (to.col > col)
            isMovingRight = true;

        enemyNewPos = to.transform.position - new Vector3(ArrivalOffset, 0f, 0f);
        isMoving = true;
    }

    /// <summary>Turns the fish and its number to face <paramref name="sign"/> (1 right, −1 left); the number stays readable.</summary>
    void Face(float sign)
    {
        player.localScale = PlayerNumber.WithSignX(player.localScale, sign);
        number.Face(sign);
    }

    /// <summary>One frame of the swim; returns how far the fish still has to go, in the screen plane.</summary>
    public float Step(float dt)
    {
        var target = Motion.Flat(enemyNewPos);
        var moved = Motion.MoveTowards(Motion.Flat(player.position), target, SwimSpeed * dt);
        player.position = new Vector3(moved, 0f);

        var camXY = Motion.Flat(mainCamera.transform.position);
        var view = target with { Y = MathF.Max(target.Y, LowestView) };
        camXY += (view - camXY) * MathF.Min(1f, dt);
        mainCamera.transform.position = new Vector3(camXY, 0f);

        MoveBackground(dt);
        return Vector2.Distance(moved, target);
    }

    void MoveBackground(float dt)
    {
        var material = backImg.material!;
        var offset = material.mainTextureOffset;
        if (isMovingLeft)
            offset.X -= ScrollX * dt;
        if (isMovingRight)
            offset.X += ScrollX * dt;
        if (isMovingDown)
            offset.Y -= ScrollY * dt;
        if (isMovingUp)
            offset.Y += ScrollY * dt;
        material.mainTextureOffset = offset;
    }

    public void Stop() => isMoving = isMovingRight = isMovingUp = isMovingLeft = isMovingDown = false;

    /// <summary>Eases the fish's tilt towards the swim's, or back to level once it rests.</summary>
    public void Tilt(float dt)
    {
        if (!isMoving)
            newAngle = 0f;
        playerAngle += (newAngle - playerAngle) * MathF.Min(1f, TiltRate * dt);
        player.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, playerAngle * MathF.PI / 180f);
    }

    /// <summary>Keeps the camera at its depth in front of the board.</summary>
    public void HoldCamera()
    {
        var cam = mainCamera.transform.position;
        cameraOffset = new Vector3(cam.X, cam.Y, -1f);
        mainCamera.transform.position = cameraOffset;
    }
}
