using Reef.Engine.Core;
using Reef.Engine.Inputs;
using Reef.Engine.Objects;
using Reef.Engine.Timing;

namespace Level3;

/// <summary>The level's exit panel, which the back key opens and closes outside a run (see the level's keys).</summary>
public sealed class MenuController : MonoBehaviour
{
    public GameObject ExitPanel = null!;

    protected override void Awake() => GarbageCollectionManager.DisableGC();

    protected override void OnEnable() => Time.timeScale = 1f;

    public void OpenExitPanel() => ExitPanel.SetActive(true);

    public void CloseExitPanel() => ExitPanel.SetActive(false);

    public void ExitApplication() => Application.Quit();
}
