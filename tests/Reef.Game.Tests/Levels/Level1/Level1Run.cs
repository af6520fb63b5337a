using System.Numerics;
using Level1;
using Level1.Scene;
using Reef.Engine.Hosting;
using Reef.Game.Scenes;
using Reef.Game.Tests.Core;
using Reef.Game.Tests.Services;

namespace Reef.Game.Tests.Levels.Level1;

/// <summary>
/// One run of Level 1 in a headless game booted as the desktop boots it: loaded straight from the menu,
/// past its first frame, with the recording service fakes and ears on the sound.
/// </summary>
internal sealed class Level1Run(FakeServices? services) : LevelRun(services, 1f / 60f)
{
    /// <summary>A swim of one cell takes 2.5 s at 1 unit per second; nothing takes longer than this.</summary>
    const float LongestSwim = 6f;

    public GamePlay2Controller Controller => Host.Get<GamePlay2Controller>();

    /// <param name="tutorial">Whether the run starts with its tutorial, as a visit from the menu does.</param>
    /// <param name="layout">Reloads the level until the board is built from this layout.</param>
    public static Level1Run Start(bool tutorial = false, int? layout = null, FakeServices? services = null)
    {
        var run = new Level1Run(services);
        var host = run.Host;
        for (var attempt = 0; attempt < 100; attempt++)
        {
            Singleton.DataManager.showTutorial = tutorial;
            host.LoadScene(Level1Entry.Entry.SceneName);
            host.Step();
            if (layout is null || run.Controller.collection.actual_level == layout)
                return run;
        }
        throw new InvalidOperationException($"Layout {layout} never came up.");
    }

    public EnemyPreFab Piece(int col, int row) =>
        Host.All<EnemyPreFab>().Single(p => p.col == col && p.row == row && p.IsAlive);

    /// <summary>Where a world point shows on the screen.</summary>
    public Vector2 OnScreen(Vector3 world)
    {
        var p = Controller.mainCamera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Taps the piece where the player sees it.</summary>
    public void Tap(EnemyPreFab piece) => Host.Tap(OnScreen(piece.transform.position));

    /// <summary>Taps the piece and steps until the swim to it has ended.</summary>
    public void SwimTo(EnemyPreFab piece)
    {
        Tap(piece);
        Assert.True(Controller.isMoving, $"The tap on ({piece.col}, {piece.row}) started no swim.");
        StepWhile(() => Controller.isMoving, LongestSwim);
    }

    /// <summary>Makes a piece a fish with <paramref name="number"/>, or the item of <paramref name="tag"/>.</summary>
    public static void Make(EnemyPreFab piece, int number, string tag = EnemyPreFab.EnemyTag)
    {
        piece.number = number;
        piece.enemyTag = tag;
    }

    /// <summary>Marks a cell eaten and takes its piece off the board, as eating it would.</summary>
    public void Eat(int col, int row)
    {
        Controller.enemiesDead[col, row] = true;
        Piece(col, row).gameObject.SetActive(false);
    }

    /// <summary>Puts the player's fish on a cell without swimming there.</summary>
    public void PlaceAt(int col, int row)
    {
        var c = Controller;
        c.playerCol = col;
        c.playerRow = row;
        var at = Piece(col, row).transform.position - new Vector3(0.4f, 0f, 0f);
        c.player.transform.position = at;
        c.mainCamera.transform.position = new Vector3(at.X, at.Y, -1f);
    }
}
