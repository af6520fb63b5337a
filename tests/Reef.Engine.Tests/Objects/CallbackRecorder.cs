using Reef.Engine.Objects;

namespace Reef.Engine.Tests.Objects;

/// <summary>Writes every callback it gets, tagged with its object's name, into a shared list.</summary>
public sealed class CallbackRecorder : MonoBehaviour
{
    public List<string> calls = new();
    public Action? onUpdate;

    void Note(string what) => calls.Add($"{name}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void Start() => Note("Start");
    protected internal override void OnDestroy() => Note("OnDestroy");

    protected internal override void Update()
    {
        Note("Update");
        onUpdate?.Invoke();
    }
}
