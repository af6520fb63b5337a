using System.Globalization;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;

namespace Level5;

/// <summary>
/// One ride in the shop's list: its picture, and what can be done with it. A ride still for sale shows its
/// price and a buy control; a bought one shows no price and a use control, or says IN USE while it is the
/// ride in use.
/// </summary>
public sealed class PlayerSelectListItem : MonoBehaviour
{
    public Image iconImage = null!;
    public Text coinAmountText = null!;
    public GameObject unlockButton = null!;
    public GameObject selectButton = null!;
    public Image backgroundImage = null!;
    public Color normalColor = new(1f, 1f, 1f, 1f);
    public Color selectedColor = new(1f, 1f, 1f, 1f);
    public int playerInfoIndex;

    /// <summary>Shown only while the row is the runner in use.</summary>
    public GameObject? selectedMark;

    /// <summary>The price with its drop, shown only while the ride is for sale.</summary>
    public GameObject? priceTag;

    /// <summary>"IN USE", where the use control would be.</summary>
    public GameObject? inUseLabel;

    /// <summary>Told when a buy is refused for want of drops.</summary>
    public Action? refused;

    GameManager.PlayerInfo Info => GameManager.Instance!.PlayerInfos[playerInfoIndex];

    public void Setup(int playerInfoIndex)
    {
        this.playerInfoIndex = playerInfoIndex;
        var info = Info;
        iconImage.sprite = info.icon;
        iconImage.color = info.iconColor;
        coinAmountText.text = info.unlockAmount.ToString(CultureInfo.InvariantCulture);
        Show();
    }

    protected override void Update() => Show();

    void Show()
    {
        var game = GameManager.Instance!;
        var locked = Info.locked;
        var inUse = playerInfoIndex == game.CurrentPlayerIndex;
        backgroundImage.color = inUse ? selectedColor : normalColor;
        selectedMark?.SetActive(inUse);
        priceTag?.SetActive(locked);
        unlockButton.SetActive(locked);
        selectButton.SetActive(!locked && !inUse);
        inUseLabel?.SetActive(!locked && inUse);
    }

    /// <summary>Buys the runner when the drops reach its price, and puts it in use; short of drops, says so.</summary>
    public void UnlockClicked()
    {
        var game = GameManager.Instance!;
        if (game.BuyPlayer(playerInfoIndex))
            Show();
        else if (Info.locked)
        {
            Singleton.SoundManager.WrongSound();
            refused?.Invoke();
        }
    }

    public void SelectClicked() => GameManager.Instance!.SwapPlayer(playerInfoIndex);
}
