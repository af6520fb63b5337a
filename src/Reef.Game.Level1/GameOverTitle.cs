using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level1;

/// <summary>
/// The game-over display's title: a cheer for a won run, the plain words for a lost one. A win has its own
/// moment on the card: three stars over the ribbon, and the beaten boss where the buttons come once the
/// rings have been doubled.
/// </summary>
public class GameOverTitle : MonoBehaviour
{
    public const string Won = "WELL DONE!";
    public const string Lost = "GAME OVER";

    public GamePlay2Controller controller = null!;
    public Text title = null!;

    /// <summary>Three stars over the ribbon of a won run.</summary>
    public GameObject stars = null!;

    /// <summary>The beaten boss and its caption, shown while the rings of a won run are doubled.</summary>
    public GameObject beaten = null!;

    protected override void OnEnable()
    {
        title.text = controller.victory ? Won : Lost;
        stars.SetActive(controller.victory);
        Update();
    }

    protected override void Update() => beaten.SetActive(controller.victory && !controller.tryAgainButton.activeSelf);
}
