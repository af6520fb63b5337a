using Reef.Engine.Objects;

namespace Level3;

/// <summary>The screen flow of Level 3: for now the playing canvas shown once the tutorial has closed.</summary>
public sealed class UIController : MonoBehaviour
{
    const float ShowCanvasDelay = 1f;

    /// <summary>The playing canvas.</summary>
    public GameObject uiCanvas = null!;

    /// <summary>The tutorial's slides have closed: the playing canvas follows a second later.</summary>
    public void OnTutorialClose() => Invoke(ShowCanvas, ShowCanvasDelay);

    public void ShowCanvas() => uiCanvas.SetActive(true);
}
