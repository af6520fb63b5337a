namespace Level3;

/// <summary>The press bounce of Level 3's controls: a large growth.</summary>
public sealed class AnimateButton() : Frame.AnimateButtonBase(growth: 0.35f, settleSeconds: 0.5f, "PauseButton", "ResumeButton", "SoundButton");
