using System.Collections;
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.Timing;
using Reef.Engine.UI;

namespace Frame;

/// <summary>
/// The bounce of a control when it is tapped, with the tap sound (except for the scene's pause, resume
/// and sound controls, which make their own). The control grows in one step, holds for a tenth of a
/// second, shrinks back and then stays locked for a moment. The control's action is bound separately.
/// </summary>
public abstract class AnimateButtonBase : MonoBehaviour, IPointerClickHandler
{
    const float Notch = 0.01f;
    const float HoldSeconds = 0.1f;

    readonly float growth;
    readonly float settleSeconds;
    readonly string[] silentNames;
    BounceLock? bounceLock;
    bool holdsLock;
    bool grown;
    Vector2 rest;

    /// <param name="growth">How much x or y grows in the bounce.</param>
    /// <param name="settleSeconds">How long the lock holds after the control has shrunk back; 0 frees it at once.</param>
    /// <param name="silentNames">Names of the controls that play no tap sound.</param>
    protected AnimateButtonBase(float growth, float settleSeconds, params string[] silentNames)
    {
        this.growth = growth;
        this.settleSeconds = settleSeconds;
        this.silentNames = silentNames;
    }

    /// <summary>The names of the controls that play no tap sound: the scene's own pause, resume and sound controls.</summary>
    public IReadOnlyList<string> SilentNames => silentNames;

    /// <summary>A press is being animated.</summary>
    public bool wait
    {
        get => Lock.wait;
        set => Lock.wait = value;
    }

    BounceLock Lock => bounceLock ??= CreateLock();

    /// <summary>The lock this control bounces under: its own unless the scene shares one.</summary>
    protected virtual BounceLock CreateLock() => new();

    /// <summary>Whether this control plays no tap sound.</summary>
    protected virtual bool IsSilent => Array.IndexOf(silentNames, gameObject.name) >= 0;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (wait)
            return;
        wait = true;
        holdsLock = true;
        if (!IsSilent)
            Singleton.SoundManager.ButtonTap();
        StartCoroutine(Bounce());
    }

    // Real-time waits: the controls of a pause screen bounce while the game stands still.
    IEnumerator Bounce()
    {
        yield return null;
        rest = Motion.Flat(transform.localScale);
        grown = true;
        var size = rest;
        do
            size += new Vector2(Notch);
        while (size.X - rest.X < growth && size.Y - rest.Y < growth);
        transform.localScale = new Vector3(size, 0f);

        yield return new WaitForSecondsRealtime(HoldSeconds);
        ShrinkBack();

        if (settleSeconds > 0f)
            yield return new WaitForSecondsRealtime(settleSeconds);
        Release();
    }

    // Set back to the remembered size itself: notches of 0.01 do not add up exactly, and the control
    // would creep smaller press after press.
    void ShrinkBack()
    {
        grown = false;
        transform.localScale = new Vector3(rest, 0f);
    }

    void Release()
    {
        holdsLock = false;
        wait = false;
    }

    // A bounce cut short (the control hidden by its own action, or the scene left) must not leave the
    // control enlarged or the lock held, least of all a lock the whole scene shares.
    protected override void OnDisable()
    {
        if (grown)
            ShrinkBack();
        if (holdsLock)
            Release();
    }
}
