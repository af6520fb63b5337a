namespace Level6;

/// <summary>The press bounce of Level 6's controls: the sound control, known by its tag, plays no tap sound.</summary>
public sealed class AnimateButton() : Frame.AnimateButtonBase(growth: 0.2f, settleSeconds: 0.5f)
{
    protected override bool IsSilent => CompareTag("SoundButton");
}
