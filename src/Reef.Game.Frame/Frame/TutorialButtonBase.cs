using Reef.Engine.Objects;
using Reef.Engine.Scenes;

namespace Frame;

/// <summary>
/// The "next" control of a level's tutorial: each press shows the following slide, the last one closes
/// the tutorial as the scene's copy does it. Presses within a second of the last are ignored; presses
/// after the close only run that lock.
/// </summary>
public abstract class TutorialButtonBase : MonoBehaviour
{
    const float LockSeconds = 1f;
    /// <summary>The length of the button's press bounce, after which the close takes effect.</summary>
    protected const float CloseDelay = 0.4f;

    readonly int slideCount;

    /// <summary>The tutorial's slides; slide 0 is shown at the start.</summary>
    public GameObject[] slides = [];

    /// <summary>Each slide's own "next" control, the last one's "play".</summary>
    public GameObject[] controls = [];
    public bool wait;
    public int counter;

    protected TutorialButtonBase(int slideCount) => this.slideCount = slideCount;

    public void OnButtonClick()
    {
        if (wait)
            return;
        wait = true;
        Invoke(Unlock, LockSeconds);
        counter++;
        if (counter < slideCount)
        {
            slides[counter - 1].SetActive(false);
            slides[counter].SetActive(true);
        }
        else if (counter == slideCount)
            Close();
    }

    /// <summary>Space or Enter: the shown slide's own control, as a tap on it.</summary>
    public void PressShown()
    {
        if (counter < controls.Length)
            ControlPress.Tap(controls[counter]);
    }

    /// <summary>
    /// Escape: the tutorial closes as its last slide's control closes it, from whichever slide shows. A
    /// deliberate way out is not a double tap, so the lock of a "next" just pressed does not hold it back.
    /// </summary>
    public void Skip()
    {
        var last = slideCount - 1;
        if (counter > last)
            return;
        if (counter < last)
        {
            slides[counter].SetActive(false);
            counter = last;
            slides[last].SetActive(true);
        }
        wait = false;
        ControlPress.Tap(controls[last]);
    }

    /// <summary>The panel the tutorial closes with.</summary>
    protected abstract GameObject ClosingPanel { get; }

    /// <summary>What the last slide's press does: the tutorial counts as seen, the panel zooms out after the bounce.</summary>
    protected virtual void Close()
    {
        ClearTutorialFlag();
        ZoomOutLater(ClosingPanel);
    }

    /// <summary>Zooms out <paramref name="panel"/> once the press bounce is over.</summary>
    protected void ZoomOutLater(GameObject panel) => Invoke(() => ZoomOut(panel), CloseDelay);

    /// <summary>Loads the running level again with <paramref name="load"/> after <paramref name="delay"/> seconds.</summary>
    protected void ReloadLater(float delay, Action<string> load) => Invoke(() => load(SceneManager.GetActiveScene().name), delay);

    /// <summary>Zooms out the panel animation on <paramref name="panel"/> (or the first one below it).</summary>
    protected static void ZoomOut(GameObject panel) =>
        (panel.GetComponent<PanelAnimationBase>() ?? panel.GetComponentInChildren<PanelAnimationBase>())?.ClosePanel();

    protected static void ClearTutorialFlag() => Singleton.DataManager.showTutorial = false;

    void Unlock() => wait = false;
}
