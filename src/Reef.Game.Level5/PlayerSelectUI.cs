using System.Globalization;
using System.Numerics;
using Reef.Engine.Objects;
using Reef.Engine.UI;

namespace Level5;

/// <summary>The ride shop: one row per ride of the roster, the drops to spend, and a note when they do not reach.</summary>
public sealed class PlayerSelectUI : MonoBehaviour
{
    /// <summary>How long the "not enough drops" note stays.</summary>
    public const float NoteSeconds = 1.6f;

    public Text coinsAmountText = null!;
    public Template itemPrefab = null!;
    public Transform listContent = null!;
    public List<PlayerSelectListItem> listItems = [];

    /// <summary>Canvas pixels from one row's middle to the next; the first row's middle is at the top of the list.</summary>
    public float rowSpacing;

    /// <summary>"Not enough drops", shown for a moment after a refused buy.</summary>
    public GameObject? note;

    int shownDrops = -1;

    protected override void OnEnable()
    {
        var game = GameManager.Instance!;
        if (listItems.Count == 0)
            for (var i = 0; i < game.PlayerInfos.Length; i++)
            {
                var row = Instantiate(itemPrefab, listContent);
                row.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, -i * rowSpacing);
                var item = row.GetComponent<PlayerSelectListItem>()!;
                item.refused = ShowNote;
                listItems.Add(item);
            }
        for (var i = 0; i < listItems.Count; i++)
            listItems[i].Setup(i);
        HideNote();
    }

    protected override void Update()
    {
        var drops = GameManager.Instance!.DropsCollected;
        if (drops == shownDrops)
            return;
        shownDrops = drops;
        coinsAmountText.text = drops.ToString(CultureInfo.InvariantCulture);
    }

    void ShowNote()
    {
        if (note is null)
            return;
        note.SetActive(true);
        CancelInvoke(HideNote);
        Invoke(HideNote, NoteSeconds);
    }

    void HideNote() => note?.SetActive(false);

    /// <summary>Back to the screen the selection was opened from.</summary>
    public void BackClicked() => GameManager.Instance!.ClosePlayerSelectScreen();
}
