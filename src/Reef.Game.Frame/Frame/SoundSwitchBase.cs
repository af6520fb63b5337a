using System.Collections;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Frame;

/// <summary>
/// A sound on/off control whose state is shown by the children of <see cref="soundButton"/>. Before its
/// first frame it applies the stored setting again (so the preference always holds "true" or "false");
/// a press flips the setting after a short wait, ignoring presses while one is under way.
/// </summary>
public abstract class SoundSwitchBase : MonoBehaviour
{
    readonly float switchDelay;

    /// <summary>The object whose children show the state.</summary>
    public GameObject soundButton = null!;
    public bool wait;

    /// <param name="switchDelay">Seconds from the press to the switch; 0 switches in the next frame.</param>
    protected SoundSwitchBase(float switchDelay) => this.switchDelay = switchDelay;

    /// <summary>Shows <paramref name="soundOn"/> on the children of <see cref="soundButton"/>.</summary>
    protected abstract void Show(bool soundOn);

    // Storing the setting also applies it to the listener.
    protected override void Start()
    {
        var soundOn = Singleton.DataManager.GetSoundState();
        Singleton.DataManager.SetSoundState(soundOn);
        Show(soundOn);
    }

    protected override void OnEnable() => SoundFaces.Follow(Show, true, showNow: true);

    // A switch cut short by the control being hidden would otherwise keep it locked for good.
    protected override void OnDisable()
    {
        wait = false;
        SoundFaces.Follow(Show, false);
    }

    public void SoundOnOff() => StartCoroutine(Switch());

    IEnumerator Switch()
    {
        if (wait)
            yield break;
        wait = true;
        yield return switchDelay > 0f ? new WaitForSeconds(switchDelay) : null;
        Singleton.DataManager.ChangeSoundState();
        Show(Singleton.DataManager.GetSoundState());
        wait = false;
    }
}
