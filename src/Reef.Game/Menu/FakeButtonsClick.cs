/*
 * Three button handlers each pass their own text and analytics value to one shared refusal, which
 * shows the bubble, plays the wrong sound and reports the tap.
 */
using Reef.Engine.Objects;

namespace MainMenu;

/// <summary>Placeholder buttons: each only tells the player to keep playing.</summary>
public class FakeButtonsClick : MonoBehaviour
{
    public GameObject fishMessage = null!;

    public void OnOptionButtonClick() => Refuse(Singleton.TextManager.FakeButtons, "MENU");

    public void OnPlayersButtonClick() => Refuse(Singleton.TextManager.FakePlayers, "PLAYERS");

    public void OnLevelsButtonClick() => Refuse(Singleton.TextManager.FakeLevels, "LEVELS");

    void Refuse(string message, string analyticsValue)
    {
        // Say switches off a bubble that is already showing, so a second tap restarts its
        // appearance.
        MainMenu_AnimateFishMessage.Say(fishMessage, message);
        Singleton.SoundManager.WrongSound();
        Singleton.FirebaseManager.FakeButtons(analyticsValue);
    }
}
