using Frame;
using MainMenu;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Engine.UI;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace MainMenu.Scene;

/// <summary>
/// The level-selection panel: the catalogue's mini-games in a grid, each a picture of its game with its name and a
/// "new" dot; a level with a price shows it until it is bought, and a level not in the build yet says it is coming soon.
/// </summary>
internal static class LevelPanel
{
    // The window stands clear of the fish's speech bubble along the bottom, so a refusal never hides a game's name.
    const float WindowY = -30f;
    const float Width = 980f;
    const float Height = 1360f;
    const float ColumnX = 226f;
    const float MiddleRowY = -15f;
    const float RowStep = 380f;
    const int FittingRows = 3;
    const float CardSize = 300f;
    const float NameY = -180f;
    const float BestY = -116f;
    const float NameWidth = 400f;
    const float DotOffset = 126f;
    const float DotSize = 76f;

    public static GameObject Build(SceneObject canvas, GameObject fishMessage, IReadOnlyList<LevelEntry> levels)
    {
        var root = canvas.Cover("SelectLevelPanel").With<MainMenu_SelectLevel>(out var select);
        var window = MenuLook.Window(root, WindowY, Width, Height, "CHOOSE A GAME");
        var content = window.Cover("Content");
        // Two columns; more than three rows shrink the cards so that every level fits the window.
        var rows = (levels.Count + 1) / 2;
        var fit = Math.Min(1f, (float)FittingRows / rows);
        var topY = MiddleRowY + (rows - 1) / 2f * RowStep * fit;
        var slots = levels.Count == 0 ? 0 : levels.Max(l => l.Number);
        var dots = new GameObject?[slots];
        var priceFaces = new GameObject?[slots];
        var playFaces = new GameObject?[slots];
        var firstOpen = false;
        for (var i = 0; i < levels.Count; i++)
        {
            var entry = levels[i];
            var level = entry.Number;
            var card = content.Element("Level " + level, (i % 2 == 0 ? -1 : 1) * ColumnX, topY - i / 2 * RowStep * fit, CardSize, CardSize)
                .Scaled(fit, fit);
            MenuLook.PanelLabel(card, "Name", 0f, NameY, NameWidth, entry.Title, Look.Body);
            if (!GameEngine.Current.Scenes.Contains(entry.SceneName))
            {
                // Not in the build yet: a face of its own, no price and no "new" dot, and a tap only says so.
                Face(card, "Soon", MenuLook.Art.Get(LevelButtonArt.SoonName(level)), select.onClickSelectLevelComingSoon);
                dots[level - 1] = card.Element("RedDot", DotOffset, DotOffset, DotSize, DotSize).Inactive().gameObject;
                continue;
            }
            var playFace = Face(card, "Play", MenuLook.Art.Get(LevelButtonArt.Name(level)), () => select.SelectLevel(level));
            BestBadge(card, entry);
            // The keys start on the first game that is open from the start.
            if (entry.Price == 0 && !firstOpen)
                firstOpen = playFace.GetComponent<Button>()!.focusFirst = true;
            if (entry.Price > 0)
            {
                priceFaces[level - 1] = Face(card, "Price", MenuLook.Art.Get(LevelButtonArt.PriceName(level)), () => select.onClickSelectLevelNotAvailable(level));
                playFaces[level - 1] = playFace;
                playFace.SetActive(false);
            }
            dots[level - 1] = card.Element("RedDot", DotOffset, DotOffset, DotSize, DotSize).Picture(MenuLook.Art.Get("menu.newdot")).gameObject;
        }
        MenuLook.CloseButton(window, Width, Height, select.OnCloseButtonClick);
        select.levels = levels;
        select.fishMessage = fishMessage;
        select.content = content.Inactive().gameObject;
        select.redDots = dots;
        select.priceFaces = priceFaces;
        select.playFaces = playFaces;
        return root.Inactive().gameObject;
    }

    /// <summary>The level's best score on a pill at the foot of its picture; none before its first scored run.</summary>
    static void BestBadge(SceneObject card, LevelEntry entry)
    {
        var best = Singleton.DataManager?.GetBestScore(entry.Id) ?? 0;
        if (best <= 0)
            return;
        var badge = card.Element("Best", 0f, BestY, 250f, 64f).Sliced(MenuLook.Art.Get("panel.pill"), 30f);
        badge.Element("Text", 0f, 0f, 240f, 60f).Label("BEST " + NumberTexts.Of(best), Look.Small, Look.Gold, Look.Navy);
    }

    static GameObject Face(SceneObject card, string name, Reef.Engine.Rendering.Sprite picture, Action onClick) =>
        card.Element(name, 0f, 0f, CardSize, CardSize)
            .Picture(picture, hits: true)
            .Tap(onClick)
            .With<MainMenu_AnimateButton>()
            .gameObject;
}
