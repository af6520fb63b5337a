using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level5;

/// <summary>
/// The runner on screen: the ride made from the roster entry in use, its bubble trail, the way it heads,
/// and its picture, mirrored and tilted 20° to lean into that heading.
/// </summary>
public sealed class Runner
{
    const float TiltAngle = 20f;

    public Direction playerDirection;
    public Player? player;
    public ActivePlayer activePlayer = null!;
    public ParticleSystem bubbles = null!;

    /// <summary>The picture's own scale and tilt, worn while heading left; the mirrored ones while heading right.</summary>
    public Vector3 playerScaleRight;
    public Vector3 playerScaleLeft;
    public Vector3 playerAngleRight;
    public Vector3 playerAngleLeft;

    public Vector2 Heading => playerDirection == Direction.Right ? TunnelGeometry.rightDirection : TunnelGeometry.leftDirection;

    /// <summary>A new runner from <paramref name="prefab"/>, standing where the old one stood (or at the origin).</summary>
    public void Create(Template prefab)
    {
        var at = Vector3.Zero;
        if (player is not null && player.IsAlive)
        {
            at = player.transform.position;
            EngineObject.Destroy(player.gameObject);
        }
        player = EngineObject.Instantiate(prefab, at, Quaternion.Identity).GetComponent<Player>()!;
        activePlayer = player.gameObject.GetComponentInChildren<ActivePlayer>(includeInactive: true)!;
        bubbles = player.transform.GetChild(1).gameObject.GetComponent<ParticleSystem>()!;
        playerScaleRight = activePlayer.transform.localScale;
        playerScaleLeft = playerScaleRight with { X = -playerScaleRight.X };
        var e = activePlayer.transform.localEulerAngles;
        playerAngleRight = e with { Z = -TiltAngle };
        playerAngleLeft = e with { Z = TiltAngle };
    }

    public void Turn()
    {
        playerDirection = playerDirection == Direction.Left ? Direction.Right : Direction.Left;
        FaceHeading();
    }

    public void FaceHeading()
    {
        var right = playerDirection == Direction.Right;
        activePlayer.transform.localScale = right ? playerScaleLeft : playerScaleRight;
        activePlayer.transform.localEulerAngles = right ? playerAngleLeft : playerAngleRight;
    }

    /// <summary>Moves the runner sideways; it keeps its height on the screen while the tunnel scrolls under it.</summary>
    public void MoveAcross(float xAmount)
    {
        var p = player!.transform.position;
        player.transform.position = new Vector3(p.X + xAmount, p.Y, 0f);
    }

    /// <summary>The trail of a runner waiting at the start: slow bubbles, begun afresh.</summary>
    public void RestartTrail()
    {
        bubbles.gravityModifier = -0.1f;
        bubbles.Play();
        bubbles.Clear();
    }

    /// <summary>The camera closes <paramref name="share"/> of its sideways gap to the runner; its height and depth stay.</summary>
    public void Follow(Camera camera, float share)
    {
        var c = camera.transform.position;
        camera.transform.position = c with { X = c.X + (player!.transform.position.X - c.X) * share };
    }
}
