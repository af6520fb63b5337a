using Reef.Engine.Objects;

/// <summary>Opens the level panel at once on every return to the menu; the first menu after start keeps the main buttons.</summary>
public class ShowLevelsPanel : MonoBehaviour
{
    public GameObject levelsPanel = null!;

    protected override void Start()
    {
        if (Singleton.DataManager.GetShowLevelsPanel())
            levelsPanel.SetActive(true);
        else
            Singleton.DataManager.SetShowLevelsPanel(true);
    }
}
