namespace Frame;

/// <summary>
/// One screen of a level as the keyboard knows it: whether it shows, what Escape ("back") does on it, what
/// Space or Enter ("go") does, and whether P answers as Escape does (the pause and its panel).
/// </summary>
/// <param name="Layer">Where the screen lies: a screen of a lower layer covers those of the higher ones.</param>
public sealed record LevelScreen(LevelScreen.Layers Layer, Func<bool> Shown, Action? Back, Action? Go = null, bool Pauses = false)
{
    /// <summary>The screens a level can show, top first.</summary>
    public enum Layers
    {
        RewardPanel,
        Panel,
        Tutorial,
        Pause,
        GameOver,
        Menu,
        Play,
    }
}
