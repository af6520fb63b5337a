using System.Globalization;
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level5;

/// <summary>The runner selection screen: one row per runner of the roster, and the drops to spend.</summary>
public sealed class PlayerSelectUI : MonoBehaviour
{
    public Text coinsAmountText = null!;
    public Template itemPrefab = null!;
    public Transform listContent = null!;
    public List<PlayerSelectListItem> listItems = [];

    /// <summary>Canvas pixels from one row's middle to the next; the first row's middle is at the top of the list.</summary>
    public float rowSpacing;

    int shownDrops = -1;

    protected override void OnEnable()
    {
        var game = GameManager.Instance!;
        if (listItems.Count == 0)
            for (var i = 0; i < game.PlayerInfos.Length; i++)
            {
                var row = Instantiate(itemPrefab, listContent);
                row.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, -i * rowSpacing);
                listItems.Add(row.GetComponent<PlayerSelectListItem>()!);
            }
        for (var i = 0; i < listItems.Count; i++)
            listItems[i].Setup(i);
    }

    protected override void Update()
    {
        var drops = GameManager.Instance!.DropsCollected;
        if (drops == shownDrops)
            return;
        shownDrops = drops;
        coinsAmountText.text = drops.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Back to the screen the selection was opened from.</summary>
    public void BackClicked() => GameManager.Instance!.ClosePlayerSelectScreen();
}
