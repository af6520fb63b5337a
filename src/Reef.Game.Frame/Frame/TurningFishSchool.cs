using System.Numerics;
using Reef.Engine.Core;
using Reef.Engine.Physics;
using Reef.Engine.Rendering;

namespace Frame;

/// <summary>
/// A fish that crosses the view at 1, 2 or 3 units per second. At the trigger areas named "Left" and
/// "Right" it turns round, jumps to a random row around the camera's height and draws a new speed.
/// </summary>
public abstract class TurningFishSchool : FishSchoolBase
{
    readonly int lowestRow;
    readonly int highestRow;
    readonly bool local;

    /// <param name="lowestRow">Lowest whole-unit offset from the camera's height of the row after a turn.</param>
    /// <param name="highestRow">Highest such offset, included.</param>
    /// <param name="local">Swims on its local position and keeps its scale's z.</param>
    protected TurningFishSchool(int lowestRow, int highestRow, bool local)
    {
        this.lowestRow = lowestRow;
        this.highestRow = highestRow;
        this.local = local;
    }

    /// <summary>The camera the rows are counted from (the main camera when unset).</summary>
    protected abstract Camera? ViewCamera { get; }

    protected override float DrawSpeed() => Rand.Range(1, 4);

    /// <summary>The next row's height above the camera's: a whole unit between the lowest and highest row.</summary>
    protected virtual float DrawRow() => Rand.Range(lowestRow, highestRow + 1);

    Vector3 Position
    {
        get => local ? transform.localPosition : transform.position;
        set
        {
            if (local)
                transform.localPosition = value;
            else
                transform.position = value;
        }
    }

    protected override void Update()
    {
        tempPosition = Position;
        tempPosition = new Vector3(tempPosition.X + Step, tempPosition.Y, 0f);
        Position = tempPosition;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.gameObject.name)
        {
            case "Left":
                Turn(towardsLeft: false, flatten: !local);
                break;
            case "Right":
                Turn(towardsLeft: true, flatten: !local);
                break;
            default:
                return;
        }
        var view = ViewCamera ?? Camera.main;
        var row = (view?.transform.position.Y ?? 0f) + DrawRow();
        tempPosition = new Vector3(tempPosition.X, row, 0f);
        Position = tempPosition;
    }
}
