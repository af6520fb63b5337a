using Reef.Engine.Objects;

namespace Reef.Engine.Tests.Objects;

/// <summary>Writes every callback it gets, tagged with its object's name, into a shared list.</summary>
public sealed class CallbackRecorder : MonoBehaviour
{
    public List<string> calls = new();
    public Action? onUpdate;

    void Note(string what) => calls.Add($"{name}.{what}");

    protected override void Awake() => Note("Awake");
    protected override void OnEnable() => Note("OnEnable");
    protected override void OnDisable() => Note("OnDisable");
    protected override void Start() => Note("Start");
    protected override void OnDestroy() => Note("OnDestroy");

    protected override void Update()
    {
        Note("Update");
        onUpdate?.Invoke();
    }
}
