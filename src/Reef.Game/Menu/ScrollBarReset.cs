using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace MainMenu;

/// <summary>Puts its scroll bar back at its end each time it is shown.</summary>
public class ScrollBarReset : MonoBehaviour
{
    protected override void OnEnable() => GetComponent<Scrollbar>()!.value = 1f;
}
