using System.Globalization;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Engine.UI;

namespace Level5;

/// <summary>One runner in the selection list: its icon and price, and a buy or a select control.</summary>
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

    GameManager.PlayerInfo Info => GameManager.Instance!.PlayerInfos[playerInfoIndex];

    public void Setup(int playerInfoIndex)
    {
        this.playerInfoIndex = playerInfoIndex;
        var info = Info;
        iconImage.sprite = info.icon;
        iconImage.color = info.iconColor;
        coinAmountText.text = info.unlockAmount.ToString(CultureInfo.InvariantCulture);
        ShowLock(info.locked);
    }

    protected override void Update()
    {
        var inUse = playerInfoIndex == GameManager.Instance!.CurrentPlayerIndex;
        backgroundImage.color = inUse ? selectedColor : normalColor;
        selectedMark?.SetActive(inUse);
    }

    /// <summary>Buys the runner when the drops reach its price, and puts it in use.</summary>
    public void UnlockClicked()
    {
        if (GameManager.Instance!.BuyPlayer(playerInfoIndex))
            ShowLock(false);
    }

    public void SelectClicked() => GameManager.Instance!.SwapPlayer(playerInfoIndex);

    void ShowLock(bool locked)
    {
        unlockButton.SetActive(locked);
        selectButton.SetActive(!locked);
    }
}
