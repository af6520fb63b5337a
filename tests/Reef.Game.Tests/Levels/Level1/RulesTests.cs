/*
 * Plays Level 1 by taps and control calls in a booted headless game and checks the controller's
 * state, the scene's objects and the sounds heard. Tests start a Level1Run, shape the board with
 * Make, Eat and PlaceAt so that the layout dealt does not matter, then swim and look at the
 * result. The shaping must come before the tap, since the outcome is read from the pieces on
 * arrival. Later tests cover pausing, controls lying over the board and the timing of the fight
 * effect.
 */
using Level1;
using Reef.Engine.Audio;
using Reef.Engine.Timing;

namespace Reef.Game.Tests.Levels.Level1;

public class RulesTests
{
    const string Wrong = "Sounds/FX/Wrong";

    /// <summary>
    /// The fish starts at column -1, row 2. That makes (1, 2) two steps away, (0, 3) and (0, 1)
    /// diagonal, and (7, 2) the boss at the far end.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, 3)]
    [InlineData(0, 1)]
    [InlineData(7, 2)]
    public void The_first_legal_tap_is_the_fish_at_0_2(int col, int row)
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        var start = c.player.transform.position;
        var tapped = col == 7 ? c.boss : run.Piece(col, row);
        // The refusal shakes this child and leaves the piece itself in place, so the movement is
        // read from the child's local position.
        var body = tapped.transform.GetChild(0);
        run.Tap(tapped);
        var shake = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            // The largest offset is kept over all 30 frames because the shake returns to zero and
            // the final position alone would not reveal it.
            shake = MathF.Max(shake, MathF.Abs(body.localPosition.X));
            run.Host.Step();
        }
        Assert.InRange(shake, 0.05f, 0.3f);
        Assert.Equal(System.Numerics.Vector3.Zero, body.localPosition);
        Assert.False(c.isMoving);
        Assert.Equal(start, c.player.transform.position);
        Assert.Equal(1, run.Heard(Wrong));

        var camera = c.mainCamera.transform.position;
        run.SwimTo(run.Piece(0, 2));
        Assert.Equal((0, 2), (c.playerCol, c.playerRow));
        Assert.False(c.startArrow.activeSelf);
        Assert.True(c.goingRight);
        Assert.True(c.mainCamera.transform.position.X > camera.X, "The camera follows the swim.");
        Assert.Equal(-1f, c.mainCamera.transform.position.Z);
        // Still the one from the refused tap: the legal swim added none.
        Assert.Equal(1, run.Heard(Wrong));
    }

    /// <summary>
    /// The player starts with 5, so a 4 makes 9, while an equal 5 already loses and leaves the
    /// number as it was.
    /// </summary>
    [Theory]
    [InlineData(4, 9, false)]
    [InlineData(5, 5, true)]
    [InlineData(6, 5, true)]
    public void A_fish_is_eaten_only_when_its_number_is_smaller(int fish, int after, bool lost)
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        Level1Run.Make(run.Piece(0, 2), fish);
        // Fetched before the swim, as a lost run is expected to hide it.
        var rings = run.Host.Get<Rings>().gameObject;
        run.SwimTo(run.Piece(0, 2));
        Assert.Equal(after, c.playerScoreValue);
        Assert.Equal(lost, c.isGameOver);
        Assert.Equal(!lost, c.player.activeSelf);
        Assert.Equal(!lost, rings.activeSelf);
        Assert.False(c.victory);
        // The piece leaves the board in all three cases, also when it is the one that wins.
        Assert.False(run.Piece(0, 2).gameObject.activeSelf);
    }

    /// <summary>
    /// Halving drops the remainder: 7 gives 3, and 1 gives 0, which ends the run although the item
    /// itself was taken.
    /// </summary>
    [Theory]
    [InlineData(1, EnemyPreFab.HalfTag, 0, true)]
    [InlineData(7, EnemyPreFab.HalfTag, 3, false)]
    [InlineData(5, EnemyPreFab.DoubleTag, 10, false)]
    public void Items_halve_or_double_and_a_number_of_0_ends_the_run(int start, string item, int after, bool lost)
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        c.playerScoreValue = start;
        Level1Run.Make(run.Piece(0, 2), 0, item);
        run.SwimTo(run.Piece(0, 2));
        Assert.Equal(after, c.playerScoreValue);
        Assert.Equal(lost, c.isGameOver);
        Assert.True(c.enemiesDead[0, 2]);
        // The label is searched for among inactive objects too, so that it can also be read after
        // a loss.
        Assert.Equal(after.ToString(System.Globalization.CultureInfo.InvariantCulture), c.playerScore.GetComponentInChildren<Reef.Engine.Rendering.TextMesh>(includeInactive: true)!.text);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(6, true)]
    public void Arriving_where_every_grid_neighbour_is_eaten_loses_except_beside_the_boss(int col, bool bossStillReachable)
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        // For column 6 the fish arrives from (5, 2), which is marked eaten as a cell it has left
        // would be. For column 0 it comes from the starting place, which is no grid cell.
        if (col > 0)
        {
            run.PlaceAt(col - 1, 2);
            run.Eat(col - 1, 2);
        }
        // The left side is dealt with above, so up, down and right remain. Beside the boss, 6 + 1
        // is past the last column and is skipped, leaving (6, 3) and (6, 1).
        foreach (var (dc, dr) in new[] { (0, 1), (0, -1), (1, 0) })
            if (col + dc < Collection.Columns)
                run.Eat(col + dc, 2 + dr);
        // Small enough to be eaten, so a loss can only come from being stuck.
        Level1Run.Make(run.Piece(col, 2), 1);
        run.SwimTo(run.Piece(col, 2));
        Assert.Equal(!bossStillReachable, c.isGameOver);
        Assert.Equal(bossStillReachable, c.player.activeSelf);
        Assert.Equal(!bossStillReachable, c.NoMoreFishNear(col, 2));
    }

    [Fact]
    public void Taps_do_nothing_while_the_tutorial_shows()
    {
        using var run = Level1Run.Start(tutorial: true);
        var c = run.Controller;
        Assert.True(c.tutorialPanel.activeInHierarchy);
        Assert.False(c.pauseButton.activeSelf);
        // The first tap would be a legal swim and the second a refused one; with the tutorial up,
        // neither swims nor sounds.
        run.Tap(run.Piece(0, 2));
        run.Tap(run.Piece(3, 4));
        // Called directly because the button is hidden: the handler itself has to refuse as well.
        c.OnPauseButtonClick();
        run.Host.Step(10);
        Assert.False(c.isMoving);
        Assert.False(c.isPause);
        Assert.Equal(0, run.Heard(Wrong));
    }

    [Fact]
    public void The_fish_tilts_towards_its_swim_and_its_number_stays_upright_straight_above_it()
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        run.SwimTo(run.Piece(0, 2));
        Level1Run.Make(run.Piece(0, 3), 1);
        run.Tap(run.Piece(0, 3));
        // At 60 frames a second this is one second into a swim of 2.5 s, when the tilt has built
        // up but the fish is still on its way.
        run.Host.Step(60);
        Assert.True(c.isMovingUp);
        Assert.InRange(c.playerAngle, 25f, 30f);
        Assert.Equal(System.Numerics.Quaternion.Identity, c.playerScore.transform.rotation);
        var label = c.playerScore.transform.position - c.player.transform.position;
        Assert.InRange(label.X, -0.01f, 0.01f);
        Assert.InRange(label.Y, 0.9f, 1.2f);
        var offset = c.backImg.material!.mainTextureOffset;
        Assert.True(offset.Y > 0f, "The background scrolls up with the swim.");
        run.StepWhile(() => c.isMoving, 6f);
        // Levelling out goes on after the arrival, so the angle gets another second to return to
        // about 0.
        run.Host.Step(60);
        Assert.InRange(c.playerAngle, -1f, 1f);
    }

    /// <summary>
    /// Pausing stops both the time scale and the listener, which outlive the scene; leaving must
    /// undo the time scale or the next scene would start frozen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_control_that_leaves_a_paused_game_lets_it_go(bool toMenu)
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        c.OnPauseButtonClick();
        run.Host.Step();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(AudioListener.pause);
        if (toMenu)
            c.OnGoToMenuButtonClick();
        else
            c.OnTryAgainGameOverClick();
        run.Host.Advance(1f);
        Assert.Equal(toMenu ? "MainMenu" : "Level_1", run.Host.Engine.Scenes.Active.name);
        Assert.Equal(1f, Time.timeScale);
        if (!toMenu)
        {
            Assert.False(AudioListener.pause);
            // Asks the run for the controller anew, since the reload built another one and c
            // belongs to the scene left behind.
            Assert.False(run.Controller.isPause);
        }
    }

    [Fact]
    public void A_tap_on_a_control_over_a_fish_is_the_controls()
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        var counter = c.scorePanelMain.GetComponent<Reef.Engine.UI.RectTransform>()!;
        var fish = run.OnScreen(run.Piece(0, 2).transform.position);
        // With both anchors at the parent's lower left corner, the anchored position is counted
        // from there, as the fish's screen point is, so the panel lands on the fish.
        counter.anchorMin = counter.anchorMax = System.Numerics.Vector2.Zero;
        counter.anchoredPosition = fish;
        run.Tap(run.Piece(0, 2));
        run.Host.Step(10);
        Assert.False(c.isMoving);
        // Neither a swim nor a refusal: the tap never reached the board.
        Assert.Equal(0, run.Heard(Wrong));
    }

    [Fact]
    public void The_fight_starts_a_unit_before_the_meeting_and_the_number_zooms_after_it()
    {
        using var run = Level1Run.Start();
        var c = run.Controller;
        var fish = run.Piece(0, 2);
        Level1Run.Make(fish, 1);
        run.Tap(fish);
        // Depth is left out, so the distance is the one seen on the board.
        var target = new System.Numerics.Vector2(c.enemyNewPos.X, c.enemyNewPos.Y);
        float Distance() => System.Numerics.Vector2.Distance(new(c.player.transform.position.X, c.player.transform.position.Y), target);
        run.StepWhile(() => !c.showingFightFX, 3f);
        // At 1 unit per second a frame covers about 0.017, so the first frame within one unit of
        // the target is still above 0.95.
        Assert.InRange(Distance(), 0.95f, 1f);
        Assert.True(c.fightFX.activeSelf);
        Assert.Equal(c.enemyNewPos, c.fightFX.transform.position);

        // The last unit takes at most a second, so the swim has ended by now, while the number's
        // zoom is yet to begin.
        run.Host.Advance(1.05f);
        Assert.False(c.isMoving);
        Assert.All(c.fightFX.GetComponentsInChildren<Reef.Engine.Rendering.ParticleSystem>(), p => Assert.False(p.isEmitting));
        Assert.False(c.zoomScore);
        run.StepWhile(() => !c.zoomScore, 0.75f);
        Assert.False(c.showingFightFX);
        run.StepWhile(() => c.zoomScore, 1f);
        // The zoom must end at the scale it started from, or the number would change size with
        // each fight.
        Assert.Equal(c.scaleOrigin, c.playerScore.transform.localScale);
    }
}
