using Reef.Engine.Objects;
using Reef.Engine.Rendering;

namespace Level4;

/// <summary>
/// What every kind of enemy shares: the view it moves against, the spawner whose time power-up slows it, its
/// speed multiplier and its stop flag. Told to stop, an enemy ends its current pass and switches itself off.
/// </summary>
public abstract class EnemyScript : MonoBehaviour
{
    public Camera cam = null!;
    public ObjectsSpawner spawner = null!;

    /// <summary>Multiplies every movement step.</summary>
    public float slowMulti = 1f;

    public bool stop;

    /// <summary>The multiplier while the time power-up works.</summary>
    protected abstract float Slowed { get; }

    protected override void Awake()
    {
        cam ??= Camera.main!;
        spawner ??= GameObject.FindWithTag(ObjectsSpawner.Tag)!.GetComponent<ObjectsSpawner>()!;
    }

    /// <summary>True starts a pass from the beginning; false lets the current pass be the last.</summary>
    public virtual void SetEnable(bool value)
    {
        if (value)
        {
            stop = false;
            ResetPass();
        }
        else
            stop = true;
    }

    public void setSlow(bool slow) => slowMulti = slow ? Slowed : 1f;

    /// <summary>Takes the multiplier a pass starts with: slowed while the time power-up works.</summary>
    protected void TakeSpeed() => setSlow(spawner.isTimeSlowed());

    /// <summary>Back to the start of a pass.</summary>
    protected abstract void ResetPass();
}
