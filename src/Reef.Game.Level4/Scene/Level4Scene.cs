/*
 * Builds the Level 4 scene in one pass, creating objects before whatever needs a reference to
 * them. The camera comes first, because the scenery pictures, flight targets, view areas and frost
 * hang on it. Characters, platforms and enemies follow, then the controllers, then the HUD, whose
 * buttons call methods of the controller and the spawner. The last part of Build goes back and
 * fills the fields of the spawner, controller, players and enemies, so these stay unset until
 * then.
 */
using System.Numerics;
using Frame;
using Frame.Scene;
using Level4.Art;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

using Hud = Frame.Scene.LevelHud<Level4.AnimateButton, Level4.PanelAnimation>;

namespace Level4.Scene;

/// <summary>
/// "Level_4", the platform descent: the sinking camera with the water and the areas it carries, the characters,
/// the column of platforms and pickups, the enemies, the scenery layers, the screens and the controllers with
/// every reference they expect.
/// </summary>
internal static class Level4Scene
{
    /// <summary>
    /// The first view shows the character on the top ledge a little below the middle, some 7 s of sinking
    /// away from the spikes under the HUD.
    /// </summary>
    const float CameraStartY = 1.5f;
    /// <summary>
    /// Half the view's height in world units. It has to agree with the 100 pixels per unit in
    /// ScreenPoint: a virtual height of 1920 gives 960 / 100 = 9.6.
    /// </summary>
    const float HalfHeight = 9.6f;
    /// <summary>
    /// Follows the screen's aspect ratio: with a 1080 by 1920 virtual screen, 9.6 * 1080 / 1920 =
    /// 5.4.
    /// </summary>
    const float HalfWidth = HalfHeight * Screen.VirtualWidth / Screen.VirtualHeight;
    const float RingIconScale = 0.35f;
    const float HeartIconScale = 0.6f;

    public static void Build()
    {
        var kit = ArtKit.Shared;
        SceneObject.Create("Main Camera").At(0f, CameraStartY, -1f)
            .With<Camera>(out var camera, c =>
            {
                c.orthographicSize = HalfHeight;
                c.backgroundColor = Look.DeepWater;
            })
            .With<CameraMovement>();
        // The second argument is the world height of the first view's top edge, 1.5 + 9.6 = 11.1,
        // from which the tile layers are stacked downwards.
        Level4Scenery.Build(camera, CameraStartY + HalfHeight);

        // Both targets are children of the camera, so an icon in flight still heads for its
        // counter while the view sinks.
        var ringTarget = ScreenPoint(camera, "RingTargetPos", Hud.RingIconOnScreen);
        // With a virtual height of 1920 the hearts at pixel 1630 land (1630 - 960) / 100 = 6.7
        // units above the camera's centre.
        var heartTarget = ScreenPoint(camera, "HeartTargetPos", Level4Hud.HeartsOnScreen);
        var activePlayer = Level4World.Characters(
            Level4World.Icon("RingIcon", kit.Get("ring.big"), RingIconScale),
            Level4World.Icon("HeartIcon", kit.Level4("heart"), HeartIconScale),
            ringTarget, heartTarget);

        var pools = Level4World.Column();
        var enemies = Level4World.Enemy(camera);
        var spawner = Level4World.ViewAreas(camera, HalfHeight, HalfWidth);
        // Only stores the spawner here. PowerUpEffects.Start reads the spawner's player and five
        // enemies, so the assignments further down must be done before it runs.
        Level4World.PowerUpLooks(camera, spawner, HalfHeight, HalfWidth);
        SceneObject.Create("Snail").At(0f, CameraStartY - 4f).Tagged("Snail")
            .Showing(kit.Level4("crab"), Level4World.PlatformOrder + 1).With<Snail>()
            .Child("Dust", d => d.With<ParticleSystem>(p => p.playOnAwake = false).With<SnailDust>());

        // Created ahead of the HUD because the HUD's buttons are bound to its methods; its own
        // references to HUD parts can only follow once those exist.
        SceneObject.Create(GamePlayController.ObjectName).With<GamePlayController>(out var controller)
            .With<KeyboardControls>(k =>
            {
                k.controller = controller;
                k.spawner = spawner;
            });
        SceneObject.Create("EnemiesController").With<EnemiesController>(out var enemiesController, e =>
        {
            e.enemy1 = enemies.One;
            e.enemy2 = enemies.Two;
            e.enemy3 = enemies.Three;
            e.enemy4 = enemies.Four;
            e.enemy5 = enemies.Five;
        });

        // Pause and resume share PauseResumeGame, so that one method has to handle both
        // directions. The sound button's name falls back to a fixed one when there is no text
        // manager.
        var hud = new Hud(
            new LevelHudActions(controller.PauseResumeGame, controller.PauseResumeGame, controller.PlayButtonGameOverPanel, controller.QuitGameGotoMenu),
            Hud.ButtonWithOffFace(controller.SoundOnOff, off => controller.soundOffMark = off), names: new LevelHudNames(Sound: Singleton.TextManager?.SoundButton ?? "Sound Button"));
        // Adds its controls to the canvas after the pause panel is already there, which is why
        // that panel is moved to the end afterwards.
        var level = new Level4Hud(hud.Canvas, spawner);
        var reward = hud.RewardPanel<RewardPanel>(kit);
        // The pause panel covers the playing controls; the tutorial covers everything.
        hud.PausePanel.transform.SetAsLastSibling();
        // Built after the pause panel has been moved last, so the tutorial becomes the later
        // sibling and covers it too.
        var tutorial = Level4Tutorial.Build(hud.Canvas);
        hud.Keys.Tutorial(tutorial);

        spawner.platforms = pools.Platforms;
        spawner.collectables = pools.Pickups;
        // The same five enemies as in the EnemiesController above; a change to one list needs the
        // same change in the other.
        spawner.enemy1 = enemies.One;
        spawner.enemy2 = enemies.Two;
        spawner.enemy3 = enemies.Three;
        spawner.enemy4 = enemies.Four;
        spawner.enemy5 = enemies.Five;
        Wire(level.Magnet, out spawner.magnetBttn, out spawner.magnetButtonOn, out spawner.magnetCTB, out spawner.magnetCTW, out spawner.magnetBadge);
        Wire(level.Ray, out spawner.rayBttn, out spawner.rayButtonOn, out spawner.rayCTB, out spawner.rayCTW, out spawner.rayBadge);
        Wire(level.Time, out spawner.timeBttn, out spawner.timeButtonOn, out spawner.timeCTB, out spawner.timeCTW, out spawner.timeBadge);

        // Level4Hud makes Player.MaxLives hearts, so a maximum below three would make these
        // lookups fail with an index out of range.
        controller.life1 = level.Lives[0];
        controller.life2 = level.Lives[1];
        controller.life3 = level.Lives[2];
        controller.ringCountTxt = hud.ScoreText;
        controller.pausePanel = hud.PausePanel;
        controller.gameOverPanel = hud.GameOverPanel;
        controller.pauseButton = hud.PauseButton;
        controller.bestGameScore = hud.GameOverBest;
        controller.currentGameScore = hud.GameOverScore;
        controller.leftBttn = level.LeftButton;
        controller.rightBttn = level.RightButton;
        controller.soundButton = hud.SoundButton;
        // Looks up "Resume" by name among the direct children of the object that carries the
        // PanelAnimation. Renaming or nesting it deeper makes Find return null and the build fail
        // here.
        controller.resumeImg = hud.PausePanel.GetComponentInChildren<PanelAnimation>(includeInactive: true)!.transform.Find("Resume")!.gameObject;
        controller.scorePanel = hud.ScorePanel;
        controller.lifePanel = level.LifePanel;
        controller.deathFX = Level4World.Death();
        controller.tutorialPanel = tutorial;
        controller.quitButton = hud.MenuButton;
        controller.directionButtons = level.DirectionButtons;
        controller.rewardPanel = reward.gameObject;
        controller.enemiesController = enemiesController;
        controller.activeP = activePlayer;
        // Includes switched-off variants, since which character plays is settled elsewhere and
        // whichever it is needs these references.
        foreach (var player in activePlayer.GetComponentsInChildren<Player>(includeInactive: true))
        {
            player.camera = camera;
            player.cameraScript = camera.GetComponent<CameraMovement>()!;
            player.gamePlayController = controller;
        }
        // Finds only enemies that already exist, so it must stay after Level4World.Enemy; inactive
        // ones are included.
        foreach (var enemy in Reef.Engine.Objects.EngineObject.FindObjectsOfType<EnemyScript>(includeInactive: true))
            enemy.spawner = spawner;
    }

    /// <summary>
    /// Fills five fields in one call through out parameters. Several share a type, so swapped
    /// arguments, such as black and white, would still compile.
    /// </summary>
    static void Wire(Level4Hud.PowerButton button, out GameObject bttn, out GameObject on, out Text black, out Text white, out GameObject badge)
    {
        bttn = button.Button;
        on = button.On;
        black = button.Black;
        white = button.White;
        badge = button.Badge;
    }

    /// <summary>A point riding on the camera where a place of the screen shows the world.</summary>
    static GameObject ScreenPoint(Camera camera, string name, (float x, float y) onScreen) =>
        SceneObject.Under(camera.transform, name)
            .At((onScreen.x - Screen.VirtualWidth / 2f) / 100f, (onScreen.y - Screen.VirtualHeight / 2f) / 100f).gameObject;
}
