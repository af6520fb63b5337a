using Reef.Engine.Animation;
using Reef.Engine.Objects;

namespace MainMenu;

/// <summary>Starts the daily-reward panel's appear animation from its beginning every time the panel is shown.</summary>
public class MainMenu_RewardCanvas_ani_controller : MonoBehaviour
{
    public GameObject animation_controller = null!;

    protected override void OnEnable()
    {
        var animator = animation_controller.GetComponent<Animator>()!;
        animator.Rebind();
        animator.enabled = true;
    }
}
