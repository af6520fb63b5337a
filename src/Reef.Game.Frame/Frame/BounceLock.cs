namespace Frame;

/// <summary>Held while a press bounce runs: one per control, or one shared by every control of a scene.</summary>
public class BounceLock
{
    public bool wait;
}
