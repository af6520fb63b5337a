namespace Level2;

/// <summary>The press bounce of Level 2's controls: a large growth.</summary>
public sealed class AnimateButton() : Frame.AnimateButtonBase(growth: 0.35f, settleSeconds: 0.5f, "Pause", "Resume", "SoundButton");
