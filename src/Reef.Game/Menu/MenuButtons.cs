using System.Numerics;
using Reef.Engine.Objects;

namespace MainMenu;

/// <summary>The group of main buttons: it shrinks away while a panel covers the menu.</summary>
public class MenuButtons : MonoBehaviour
{
    public GameObject playButton = null!;

    public Vector3 currentScale;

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

    public void Hide()
    {
        playButton.SetActive(false);
        transform.localScale = Vector3.Zero;
    }

    public void Show()
    {
        playButton.SetActive(true);
        transform.localScale = currentScale;
    }
}
