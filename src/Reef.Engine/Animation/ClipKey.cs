namespace Reef.Engine.Animation;

/// <summary>A value of a clip track at a time in seconds; a (time, value) pair converts to a smooth key.</summary>
public readonly record struct ClipKey<T>(float time, T value, Ease ease = Ease.Smooth)
{
    public static implicit operator ClipKey<T>((float time, T value) key) => new(key.time, key.value);
}
