using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level1;

/// <summary>The game-over display's title: a cheer for a won run, the plain words for a lost one.</summary>
public class GameOverTitle : MonoBehaviour
{
    public const string Won = "WELL DONE!";
    public const string Lost = "GAME OVER";

    public GamePlay2Controller controller = null!;
    public Text title = null!;

    protected override void OnEnable() => title.text = controller.victory ? Won : Lost;
}
