namespace Level6;

/// <summary>The sound control of Level 6: one switch per half second.</summary>
public sealed class AudioButton() : Frame.AudioButtonBase(showsBeforeFirstFrame: true, refreshDelay: 0.1f)
{
    const float LockSeconds = 0.5f;

    public bool wait;

    public override void SoundButtonClicked()
    {
        if (wait)
            return;
        wait = true;
        Invoke(Unlock, LockSeconds);
        base.SoundButtonClicked();
    }

    void Unlock() => wait = false;
}
