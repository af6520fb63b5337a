using Reef.Engine.Audio;
using Reef.Engine.Objects;

namespace MainMenu;

/// <summary>A fish swims in the menu for every character the player owns.</summary>
public class MainMenu_ShowFishes : MonoBehaviour
{
    public GameObject fish2 = null!;

    public GameObject fish3 = null!;

    public GameObject fish4 = null!;

    public GameObject fish5 = null!;

    public GameObject fish6 = null!;

    protected override void Start()
    {
        // Sound paused inside a level plays again in the menu.
        AudioListener.pause = false;
        var fishes = Fishes();
        foreach (var character in CharacterCatalog.ForSale)
            if (!MainMenu_SelectPlayer.IsOwned(character.Number))
                fishes[character.Number - 2].SetActive(false);
    }

    public void UpdateFishes()
    {
        var fishes = Fishes();
        foreach (var character in CharacterCatalog.ForSale)
            if (MainMenu_SelectPlayer.IsOwned(character.Number))
                fishes[character.Number - 2].SetActive(true);
    }

    GameObject[] Fishes() => [fish2, fish3, fish4, fish5, fish6];
}
