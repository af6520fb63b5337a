namespace MainMenu;

/// <summary>The press bounce of the menu's controls: a smaller growth and no lock after it.</summary>
public sealed class MainMenu_AnimateButton() : Frame.AnimateButtonBase(growth: 0.1f, settleSeconds: 0f, "Pause", "Resume");
