/*
 * Builds a small tutorial scene around one of six level-specific button classes, presses its
 * "next" control from code and checks which slide, panel, flag and extra control result. Level
 * boots a game and loads a scene whose builder creates the objects, then calls Wire, which picks
 * the level's classes and attaches them through Make. The builder writes into a Tutorial object
 * that the tests read afterwards. A scene reload runs the builder again, so that object then
 * points at the new scene's objects and its build count has gone up.
 */
using Frame;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;

namespace Reef.Game.Tests.Frame;

public class TutorialButtonTests
{
    /// <summary>One level's tutorial: a panel with its zoom, the slides under it, the "next" control and what the copy also needs.</summary>
    sealed class Tutorial
    {
        public GameObject panel = null!;
        public GameObject[] slides = [];
        public TutorialButtonBase button = null!;
        public GameObject soundButton = null!;
        public GameObject playingCanvas = null!;
        /// <summary>
        /// Raised by the builder itself: 1 after the first load, 2 when closing the tutorial
        /// reloaded the scene. This is how a test tells a reload from a panel that was merely
        /// hidden.
        /// </summary>
        public int builds;
    }

    /// <summary>
    /// Leaves showTutorial as the booted game has it; the press test relies on finding it true.
    /// </summary>
    static HeadlessHost Level(string copy, int slideCount, out Tutorial tutorial)
    {
        // A lambda cannot capture an out parameter, so the builder fills this local, which is
        // handed out once the scene is loaded.
        var t = new Tutorial();
        var host = TestScene.Game(() =>
        {
            t.builds++;
            t.panel = new GameObject("Tutorial");
            t.slides = new GameObject[slideCount];
            for (var i = 0; i < slideCount; i++)
            {
                t.slides[i] = new GameObject("Slide " + i);
                t.slides[i].transform.SetParent(t.panel.transform, false);
                // Slide 0 starts as the one shown, so press n is expected to show slide n.
                t.slides[i].SetActive(i == 0);
            }
            var next = new GameObject("Next");
            next.transform.SetParent(t.panel.transform, false);
            t.soundButton = new GameObject("SoundButton");
            // Hidden from the start, like the canvas below, so finding it active at the end proves
            // that the tutorial's end switched it on.
            t.soundButton.SetActive(false);
            t.playingCanvas = new GameObject("Canvas");
            t.playingCanvas.SetActive(false);
            t.button = Wire(copy, next, t);
            t.button.slides = t.slides;
        }, out _);
        tutorial = t;
        return host;
    }

    /// <summary>
    /// The panel field is tutorialPanel in levels 1 and 6 and panel in the others, so each case
    /// sets it on the concrete type before the button is returned as its base type. A name not
    /// listed falls through to Level 6.
    /// </summary>
    static TutorialButtonBase Wire(string copy, GameObject next, Tutorial t)
    {
        switch (copy)
        {
            case "Level1":
                Make<Level1.TutorialButton, Level1.PanelAnimation>(next, t, t.panel).tutorialPanel = t.panel;
                break;
            case "Level2":
                // Level 2 finds the zoom on the panel or below it.
                var frame = new GameObject("Frame");
                frame.transform.SetParent(t.panel.transform, false);
                Make<Level2.TutorialButton, Level2.PanelAnimation>(next, t, frame).panel = t.panel;
                break;
            case "Level3":
                var l3 = Make<Level3.TutorialButton, Level3.PanelAnimation>(next, t, t.panel);
                l3.panel = t.panel;
                // Level 3 reaches the hidden canvas through a controller, which therefore needs an
                // object of its own here.
                l3.uIController = new GameObject("UIController").AddComponent<Level3.UIController>();
                l3.uIController.uiCanvas = t.playingCanvas;
                break;
            case "Level4":
                Make<Level4.TutorialButton, Level4.PanelAnimation>(next, t, t.panel).panel = t.panel;
                break;
            case "Level5":
                var l5 = Make<Level5.TutorialButton, Level5.PanelAnimation>(next, t, t.panel);
                l5.panel = t.panel;
                l5.soundButton = t.soundButton;
                break;
            default:
                Make<Level6.TutorialButton, Level6.PanelAnimation>(next, t, t.panel).tutorialPanel = t.panel;
                break;
        }
        return next.GetComponent<TutorialButtonBase>()!;
    }

    /// <summary>The copy's "next" control on <paramref name="next"/>, and its panel zoom on <paramref name="zoomed"/>, closing the whole panel.</summary>
    static TButton Make<TButton, TZoom>(GameObject next, Tutorial t, GameObject zoomed)
        where TButton : TutorialButtonBase, new()
        where TZoom : PanelAnimationBase, new()
    {
        zoomed.AddComponent<TZoom>().panel = t.panel;
        return next.AddComponent<TButton>();
    }

    /// <summary>
    /// Gives the lowest active index, or -1 when none is active. An old slide left on would be
    /// reported in place of the new one, so comparing the index also checks that the old slide was
    /// hidden.
    /// </summary>
    static int ShownSlide(Tutorial t) => Array.FindIndex(t.slides, s => s.activeSelf);

    [Theory]
    [InlineData("Level1", 5)]
    [InlineData("Level2", 3)]
    [InlineData("Level3", 3)]
    [InlineData("Level4", 4)]
    [InlineData("Level5", 3)]
    [InlineData("Level6", 5)]
    public void Each_press_shows_the_next_slide_and_the_last_slide_closes_the_tutorial(string copy, int slides)
    {
        using var host = Level(copy, slides, out var t);
        host.Step();

        // With 5 slides, presses 1 to 4 show slides 1 to 4, and the press after the loop is the
        // one that closes.
        for (var press = 1; press < slides; press++)
        {
            t.button.OnButtonClick();
            Assert.Equal(press, ShownSlide(t));
            // A press within a second of the last one is ignored, so just over a second has to
            // pass before the next.
            host.Advance(1.05f);
        }
        Assert.True(Singleton.DataManager.showTutorial);
        Assert.True(t.panel.activeSelf);

        t.button.OnButtonClick();
        host.Advance(0.3f);
        // At 0.3 s Level 2 still has its flag set while the others have cleared it; by 0.5 s it is
        // cleared for all six.
        Assert.Equal(copy != "Level2", !Singleton.DataManager.showTutorial);
        host.Advance(0.2f);
        Assert.False(Singleton.DataManager.showTutorial);
        host.Advance(1.5f);

        switch (copy)
        {
            // These two reload the scene when the tutorial ends. The panel now belongs to the
            // rebuilt scene, so its visibility would say nothing about the closing and the build
            // count is checked instead.
            case "Level4" or "Level6":
                Assert.Equal(2, t.builds);
                break;
            default:
                Assert.Equal(1, t.builds);
                Assert.False(t.panel.activeSelf);
                break;
        }
        Assert.Equal(copy == "Level3", t.playingCanvas.activeSelf);
        Assert.Equal(copy == "Level5", t.soundButton.activeSelf);
    }

    [Fact]
    public void Presses_within_a_second_are_ignored_and_presses_after_the_last_slide_change_nothing()
    {
        using var host = Level("Level1", 5, out var t);
        host.Step();

        t.button.OnButtonClick();
        host.Advance(0.5f);
        t.button.OnButtonClick();
        Assert.Equal(1, t.button.counter);
        Assert.Equal(1, ShownSlide(t));

        // This press comes 1.1 s after the first but 0.6 s after the ignored one, so its success
        // shows that an ignored press does not restart the wait.
        host.Advance(0.6f);
        t.button.OnButtonClick();
        Assert.Equal(2, ShownSlide(t));
    }

    [Fact]
    public void Level_5_shows_its_sound_control_even_when_the_panel_has_zoomed_away_first()
    {
        using var host = Level("Level5", 3, out var t);
        // Frames of 50 ms make the panel's zoom and the button's own timing advance in coarse
        // steps.
        host.FrameTime = 1f / 20f;
        host.Step();
        // With three slides, the first two presses show slides 1 and 2 and the third closes,
        // followed by 1.05 s for the closing to play out.
        for (var press = 0; press < 3; press++)
        {
            t.button.OnButtonClick();
            host.Advance(1.05f);
        }

        Assert.False(t.panel.activeSelf);
        Assert.True(t.soundButton.activeSelf);
    }

    [Fact]
    public void Level_5_takes_the_seen_tutorial_away_at_once_and_shows_the_sound_control()
    {
        using var host = BootedGameWithSeenTutorial(out var t);

        Assert.False(t.panel.activeSelf);
        Assert.True(t.soundButton.activeSelf);
    }

    static HeadlessHost BootedGameWithSeenTutorial(out Tutorial t)
    {
        var host = Core.BootedGame.Start();
        // Cleared after the boot and before the scene loads, so the button meets a tutorial
        // already seen from its first frame.
        Singleton.DataManager.showTutorial = false;
        var made = new Tutorial();
        TestScene.Load(host, () =>
        {
            made.panel = new GameObject("Tutorial");
            made.soundButton = new GameObject("SoundButton");
            made.soundButton.SetActive(false);
            var next = new GameObject("Next");
            next.transform.SetParent(made.panel.transform, false);
            var button = next.AddComponent<Level5.TutorialButton>();
            button.panel = made.panel;
            button.soundButton = made.soundButton;
        });
        // A single frame is all the button gets, which is what "at once" means in the test above.
        host.Step();
        t = made;
        return host;
    }
}
