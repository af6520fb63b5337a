using Reef.Engine.Core;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level3;

/// <summary>The level's exit panel, opened and closed by the back key outside a run.</summary>
public sealed class MenuController : MonoBehaviour
{
    public GameObject ExitPanel = null!;

    protected override void Awake() => GarbageCollectionManager.DisableGC();

    protected override void OnEnable() => Time.timeScale = 1f;

    protected override void Update()
    {
        if (TheGlobals.playingMode || !Input.GetKeyDown(KeyCode.Escape))
            return;
        if (ExitPanel.activeSelf)
            CloseExitPanel();
        else
            OpenExitPanel();
    }

    public void OpenExitPanel() => ExitPanel.SetActive(true);

    public void CloseExitPanel() => ExitPanel.SetActive(false);

    public void ExitApplication() => Application.Quit();
}
