using System.Numerics;
using Reef.Engine.Objects;

namespace MainMenu;

/// <summary>
/// The group of main buttons: it shrinks away while a panel covers the menu, and comes back on request
/// only once no panel is open any more, so a panel closing over another (the exit question over the level
/// panel) or a level panel zooming out to start a level never shows the buttons through it.
/// </summary>
public class MenuButtons : MonoBehaviour
{
    public GameObject playButton = null!;

    /// <summary>Every panel that lies over the buttons.</summary>
    public GameObject[] panels = [];

    public Vector3 currentScale;

    /// <summary>A panel asked for the buttons back; they come when the last panel is gone.</summary>
    bool showWanted;

    protected override void Awake() => currentScale = transform.localScale;

    protected override void Start()
    {
        Singleton.EventManager.onHideButtons += Hide;
        Singleton.EventManager.onShowButtons += Show;
    }

    protected override void OnDisable()
    {
        Singleton.EventManager.onHideButtons -= Hide;
        Singleton.EventManager.onShowButtons -= Show;
    }

    protected override void Update()
    {
        if (showWanted && !AnyPanelOpen())
            Appear();
    }

    public void Hide()
    {
        showWanted = false;
        playButton.SetActive(false);
        transform.localScale = Vector3.Zero;
    }

    public void Show()
    {
        showWanted = true;
        if (!AnyPanelOpen())
            Appear();
    }

    void Appear()
    {
        showWanted = false;
        playButton.SetActive(true);
        transform.localScale = currentScale;
    }

    bool AnyPanelOpen() => Array.Exists(panels, p => p.activeInHierarchy);
}
