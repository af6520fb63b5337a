using Reef.Engine.Core;

namespace Level1;

/// <summary>
/// The five board layouts. Each hides a path of powers of two from (0, 2), next to the player's start, to
/// (6, 2), next to the boss; a player who starts with 5 and eats exactly that path ends one above the boss.
/// </summary>
public class Collection
{
    public const int Columns = 7;
    public const int Rows = 5;
    const int R = -1;

    // Written as the board lies on the screen: the first line is row 4, the first number column 0.
    static readonly int[][,] screenLayouts =
    [
        new[,]
        {
            { R, R, R, R, R, R, R },
            { R, 4, 8, 16, R, R, R },
            { 1, 2, R, 32, 256, 512, 1024 },
            { R, R, R, 64, 128, R, R },
            { R, R, R, R, R, R, R },
        },
        new[,]
        {
            { R, R, R, R, R, R, R },
            { R, R, R, R, R, R, R },
            { 1, R, R, R, R, R, 1024 },
            { 2, R, R, R, R, R, 512 },
            { 4, 8, 16, 32, 64, 128, 256 },
        },
        new[,]
        {
            { 4, 8, 16, 32, 64, 128, 256 },
            { 2, R, R, R, R, R, 512 },
            { 1, R, R, R, R, R, 1024 },
            { R, R, R, R, R, R, R },
            { R, R, R, R, R, R, R },
        },
        new[,]
        {
            { R, R, R, R, 64, 128, R },
            { R, R, R, R, 32, 256, R },
            { 1, 2, 4, 8, 16, 512, 4096 },
            { R, R, R, R, R, 1024, 2048 },
            { R, R, R, R, R, R, R },
        },
        new[,]
        {
            { R, R, R, R, R, R, R },
            { R, 4, 8, 64, 128, R, R },
            { 1, 2, 16, 32, 256, 2048, 4096 },
            { R, R, R, R, 512, 1024, R },
            { R, R, R, R, R, R, R },
        },
    ];

    static readonly int[] bossScores = [2048, 2048, 2048, 8192, 8192];

    public Level[] array_of_levels = [];
    public int[] array_of_boss_score = [];
    public int actual_level;

    public static int LayoutCount => screenLayouts.Length;

    public void Init()
    {
        array_of_levels = new Level[screenLayouts.Length];
        for (var i = 0; i < screenLayouts.Length; i++)
        {
            array_of_levels[i] = new Level();
            array_of_levels[i].Init(ByColumnAndRow(screenLayouts[i]));
        }
        array_of_boss_score = (int[])bossScores.Clone();
    }

    public Level GetLevel()
    {
        actual_level = Rand.Range(0, array_of_levels.Length);
        return array_of_levels[actual_level];
    }

    public int GetBossScore() => array_of_boss_score[actual_level];

    /// <summary>Turns a grid written top row first into one indexed [col, row] with row 0 at the bottom.</summary>
    static int[,] ByColumnAndRow(int[,] screen)
    {
        var grid = new int[Columns, Rows];
        for (var col = 0; col < Columns; col++)
            for (var row = 0; row < Rows; row++)
                grid[col, row] = screen[Rows - 1 - row, col];
        return grid;
    }
}
