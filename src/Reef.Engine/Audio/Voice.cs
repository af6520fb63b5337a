namespace Reef.Engine.Audio;

/// <summary>
/// One sound a source plays: its main clip or a one-shot. Pooled by <see cref="AudioSystem"/>, so the
/// fields are reset rather than the object thrown away.
/// </summary>
internal sealed class Voice
{
    public int Id;
    public AudioSource Source = null!;
    public AudioClip Clip = null!;
    public double Position;
    public float VolumeScale;
    public bool OneShot;
    public float DelayLeft;
    public bool Paused;

    /// <summary>The frame it was started in; it starts moving the frame after.</summary>
    public int StartFrame;

    /// <summary>True once the backend was told about it (after its delay).</summary>
    public bool Announced;

    // What the backend was last told, so only changes are sent.
    public float SentGain;
    public float SentPitch;
    public bool SentLoop;
    public bool SentHeld;

    public bool Loop => !OneShot && Source.loop;

    public void Clear()
    {
        Source = null!;
        Clip = null!;
        Announced = false;
    }
}
