using Reef.Engine.Objects;

namespace Level2;

/// <summary>Keeps the tutorial away once it has been seen since the last visit from the menu.</summary>
public class HideTutorialCanvas : MonoBehaviour
{
    protected override void OnEnable()
    {
        if (Singleton.DataManager is { showTutorial: false })
            gameObject.SetActive(false);
    }
}
