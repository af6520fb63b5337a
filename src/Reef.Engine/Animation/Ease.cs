namespace Reef.Engine.Animation;

/// <summary>How a clip's value travels to a key from the key before it.</summary>
public enum Ease
{
    /// <summary>Eases out of the previous key and into this one.</summary>
    Smooth,

    Linear,

    /// <summary>Holds the previous value and jumps at this key's time.</summary>
    Step,
}
