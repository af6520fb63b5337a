using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Physics;

namespace Level4;

/// <summary>
/// Steers the character with a sideways force while a steering control is held, turning it to face the way
/// it goes, and plays the bubbles of a moving character. Left wins when both are held.
/// </summary>
public sealed class MovePlayerTapping : MonoBehaviour
{
    const float TurnNudge = 0.2f;
    const float FallStep = 0.1f;

    public float speed = 10f;

    /// <summary>No force pushes further once the sideways speed in the pushed direction reaches this.</summary>
    public float maxVelocity = 4f;

    public bool moveLeft;
    public bool moveRight;
    public bool gameOver;
    public float forceX;

    /// <summary>Absolute sideways speed of the current step.</summary>
    public float velocity;

    public float oldPosY;
    public Vector3 originalScale;
    public bool player_moving;
    public GameObject bubbles = null!;

    Rigidbody2D body = null!;
    Player player = null!;

    protected override void Start()
    {
        body = GetComponent<Rigidbody2D>()!;
        player = GetComponent<Player>()!;
        originalScale = transform.localScale;
        oldPosY = transform.position.Y;
        bubbles.transform.SetParent(transform, true);
    }

    public void SetMoveLeft(bool value) => moveLeft = value;

    public void SetMoveRight(bool value) => moveRight = value;

    protected override void FixedUpdate()
    {
        forceX = 0f;
        gameOver = player.gameOver;
        var sideways = body.velocity.X;
        velocity = MathF.Abs(sideways);
        bubbles.transform.position = transform.position;

        // The cap holds back only the push it would add to: above it the character can still brake and turn.
        if (moveLeft && !gameOver)
        {
            var scale = transform.localScale;
            if (scale.X > 0f)
            {
                transform.localScale = scale with { X = -originalScale.X };
                transform.position -= new Vector3(TurnNudge, 0f, 0f);
            }
            if (-sideways < maxVelocity)
            {
                forceX = -speed;
                player_moving = true;
            }
        }
        else if (!moveRight || gameOver)
        {
            forceX = 0f;
            player_moving = false;
        }
        else
        {
            var scale = transform.localScale;
            if (scale.X < 0f)
            {
                transform.localScale = scale with { X = originalScale.X };
                transform.position += new Vector3(TurnNudge, 0f, 0f);
            }
            if (sideways < maxVelocity)
            {
                forceX = speed;
                player_moving = true;
            }
        }

        var sounds = Singleton.SoundManager;
        if (transform.position.Y < oldPosY)
        {
            player_moving = true;
            if (!gameOver && !sounds.IsOneShotSourcePlaying())
                sounds.PlayerMovingBubbles();
        }
        else if (player_moving && !gameOver && !sounds.IsOneShotSourcePlaying())
            sounds.PlayerMovingBubbles();
        oldPosY = transform.position.Y - FallStep;
        body.AddForce(new Vector2(forceX, 0f));
    }
}
