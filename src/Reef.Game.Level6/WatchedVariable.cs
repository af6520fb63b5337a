namespace Level6;

/// <summary>A value that tells its watchers each time it is set, also when it is set to what it was.</summary>
public class WatchedVariable<T>
{
    T _value = default!;

    public event Action<T>? ValueChanged;

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            ValueChanged?.Invoke(value);
        }
    }
}
