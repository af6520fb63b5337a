using Reef.Engine.Inputs;
using Reef.Engine.Objects;

namespace Level4;

/// <summary>
/// The keyboard for the descent: Left/Right (or A/D) held steer as the two controls do, 1, 2 and 3 fire the
/// magnet, the ray and the time power-up (Escape and P are the level's keys over its screens).
/// </summary>
public sealed class KeyboardControls : MonoBehaviour
{
    public GamePlayController controller = null!;
    public ObjectsSpawner spawner = null!;

    bool leftHeld;
    bool rightHeld;
    MovePlayerTapping? steeringOf;

    protected override void Update()
    {
        if (!controller.IsPlaying)
        {
            leftHeld = rightHeld = false;
            return;
        }
        Steer();
        if (Input.GetKeyDown(KeyCode.Alpha1))
            spawner.MagnetClick();
        if (Input.GetKeyDown(KeyCode.Alpha2))
            spawner.rayClick();
        if (Input.GetKeyDown(KeyCode.Alpha3))
            spawner.timeClick();
    }

    void Steer()
    {
        var left = Input.GetKey(KeyCode.Left) || Input.GetKey(KeyCode.A);
        var right = Input.GetKey(KeyCode.Right) || Input.GetKey(KeyCode.D);
        var steering = steeringOf ??= controller.player.GetComponent<MovePlayerTapping>()!;
        // A key let go stops both ways, as lifting a finger off a control does; one still held takes over again.
        if ((leftHeld && !left) || (rightHeld && !right))
        {
            steering.SetMoveLeft(false);
            steering.SetMoveRight(false);
        }
        if (left && (!leftHeld || !steering.moveLeft))
            steering.SetMoveLeft(true);
        if (right && (!rightHeld || !steering.moveRight))
            steering.SetMoveRight(true);
        leftHeld = left;
        rightHeld = right;
    }
}
