using System.Collections;
using Reef.Engine.Hosting;
using Reef.Engine.Physics;
using Reef.Engine.Timing;

namespace Reef.Engine.Objects;

/// <summary>
/// A scripted component. Override the callbacks it needs; the engine calls them in the frame order
/// of the loop (<see cref="GameEngine.RunFrame"/>).
/// </summary>
public abstract class MonoBehaviour : Behaviour
{
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;

    /// <summary>Created (once, when its object is first active).</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Before the first frame it is active and enabled in.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void FixedUpdate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    protected virtual void OnTriggerExit2D(Collider2D other) { }

    protected virtual void OnCollisionEnter2D(Collision2D collision) { }

    protected virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>A press that began on this object's collider was released over it.</summary>
    protected virtual void OnMouseUpAsButton() { }

    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>The immediate-mode overlay, drawn after the canvases.</summary>
    protected virtual void OnGUI() { }

    // The engine calls the callbacks through these, so overrides stay plain `protected override`.
    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallOnDisable() => OnDisable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallOnTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);

    internal void CallOnTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);

    internal void CallOnCollisionEnter2D(Collision2D collision) => OnCollisionEnter2D(collision);

    internal void CallOnCollisionExit2D(Collision2D collision) => OnCollisionExit2D(collision);

    internal void CallOnMouseUpAsButton() => OnMouseUpAsButton();

    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void CallOnGUI() => OnGUI();

    /// <summary>Starts a timed sequence; it runs to its first wait at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameEngine.Current.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null)
            GameEngine.Current.Coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => GameEngine.Current.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(Action action, float delay) => GameEngine.Current.Invokes.Schedule(this, action, delay, 0f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(Action action, float delay, float rate) =>
        GameEngine.Current.Invokes.Schedule(this, action, delay, Math.Max(rate, 0.0001f));

    public void CancelInvoke() => GameEngine.Current.Invokes.Cancel(this, null);

    public void CancelInvoke(Action action) => GameEngine.Current.Invokes.Cancel(this, action);

    public bool IsInvoking(Action action) => GameEngine.Current.Invokes.IsPending(this, action);

    private protected override void OnEnabledChanged(bool value) => GameEngine.Current.Objects.OnBehaviourEnabledChanged(this, value);
}
