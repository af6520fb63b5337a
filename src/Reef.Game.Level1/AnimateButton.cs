namespace Level1;

/// <summary>The press bounce of Level 1's controls.</summary>
public sealed class AnimateButton() : Frame.AnimateButtonBase(growth: 0.2f, settleSeconds: 0.5f, "Pause", "Resume", "Sound");
