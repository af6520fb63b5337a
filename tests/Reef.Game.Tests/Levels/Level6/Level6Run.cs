using System.Numerics;
using Level6;
using Level6.Hex;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Levels.Level6;

/// <summary>
/// One run of Level 6 in a headless game booted as the desktop boots it, loaded straight from the menu and
/// past its first frame, with the recording service fakes and ears on the sound.
/// </summary>
internal sealed class Level6Run(FakeServices? services, float frameTime, int seed) : LevelRun(services, frameTime, seed)
{
    public const string Wrong = "Sounds/FX/Wrong";
    public const string Match = "Sounds/FX/UpdateNumber";
    public const string Bonus = "Sounds/FX/PickHeart";
    public const string Beep = "Sounds/FX/Beep";

    /// <summary>Frames the finger takes from one block to the next.</summary>
    const int FramesPerStep = 4;

    public SceneHelper Helper => Host.Get<SceneHelper>();
    public PlayerInput Input => Host.Get<PlayerInput>();
    public BoardController Board => Host.Get<BoardController>();
    public HexCell[,] Cells => Board._hexCellGenerator.HexBoard;
    public Image Timer => Helper.imgSlider.GetComponent<Image>()!;

    /// <param name="tutorial">Whether the run starts with its tutorial, as a visit from the menu does.</param>
    public static Level6Run Start(bool tutorial = false, float frameTime = 1f / 60f, int seed = 1, FakeServices? services = null)
    {
        var run = new Level6Run(services, frameTime, seed);
        run.Load(Level6Entry.Entry.SceneName, tutorial);
        return run;
    }

    public HexBlock Block(int x, int y) => Cells[x, y].GetHexBlock();

    /// <summary>Gives the block at (x, y) a kind, or makes it a pearl.</summary>
    public void Make(int x, int y, int type, bool special = false)
    {
        var block = Block(x, y);
        var generator = Board._hexCellGenerator;
        generator.NumOfSpecialHex += (special ? 1 : 0) - (block.isSpecial ? 1 : 0);
        block.type = type;
        block.isSpecial = special;
    }

    /// <summary>Gives the blocks of column <paramref name="x"/> from the bottom up the kinds listed.</summary>
    public void MakeColumn(int x, params int[] kinds)
    {
        for (var y = 0; y < kinds.Length; y++)
            Make(x, y, kinds[y]);
    }

    public Vector2 OnScreen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses on the first cell and moves through the centre of each next one, as a finger does; releases unless told not to.</summary>
    public void Drag(IReadOnlyList<(int x, int y)> path, bool release = true)
    {
        var points = path.Select(c => OnScreen(Cells[c.x, c.y].transform.position)).ToList();
        Host.Press(points[0]);
        Host.Press(points[0]);
        for (var i = 1; i < points.Count; i++)
            for (var f = 1; f <= FramesPerStep; f++)
                Host.Press(Vector2.Lerp(points[i - 1], points[i], f / (float)FramesPerStep));
        if (release)
            Host.Release();
    }

    /// <summary>The board has a block at rest in every cell.</summary>
    public bool Settled()
    {
        foreach (var cell in Cells)
            if (cell.transform.childCount != 1 || cell.GetHexBlock().IsFalling)
                return false;
        return true;
    }
}
