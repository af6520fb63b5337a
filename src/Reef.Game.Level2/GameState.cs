namespace Level2;

/// <summary>Where a Level 2 run stands; the level's <see cref="UIManager"/> holds it.</summary>
public enum GameState
{
    MENU = 0,
    PLAYING = 1,
    CREATINGSCENE = 2,
    MOVINGSMASHERS = 3,
    GAMEOVER = 4,
}
