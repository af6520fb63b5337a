using Frame;
using MainMenu;
using Reef.Engine.Hosting;
using Reef.Engine.Objects;
using Reef.Game.Content.Art;
using Reef.Game.Levels;
using Reef.Game.Scenes;

namespace MainMenu.Scene;

/// <summary>
/// The level-selection panel: six mini-games in a grid, each a picture of its game with its name and a
/// "new" dot; the second shows its price until it is bought, and a level not in the build yet says it is coming soon.
/// </summary>
internal static class LevelPanel
{
    const float WindowY = -100f;
    const float Width = 980f;
    const float Height = 1500f;
    const float ColumnX = 226f;
    const float TopRowY = 380f;
    const float RowStep = 430f;
    const float CardSize = 340f;
    const float NameY = -202f;
    const float DotOffset = 142f;
    const float DotSize = 76f;

    public static GameObject Build(SceneObject canvas, GameObject fishMessage)
    {
        var root = canvas.Cover("SelectLevelPanel").With<MainMenu_SelectLevel>(out var select);
        var window = MenuLook.Window(root, WindowY, Width, Height, "CHOOSE A GAME");
        var content = window.Cover("Content");
        Action[] play =
        [
            select.onClickSelectLevel1, select.onClickSelectLevel2, select.onClickSelectLevel3,
            select.onClickSelectLevel4, select.onClickSelectLevel5, select.onClickSelectLevel6,
        ];
        var dots = new GameObject[play.Length];
        for (var i = 0; i < play.Length; i++)
        {
            var entry = LevelCatalog.ForNumber(i + 1);
            var level = entry.Number;
            var card = content.Element("Level " + level, (i % 2 == 0 ? -1 : 1) * ColumnX, TopRowY - i / 2 * RowStep, CardSize, CardSize);
            MenuLook.PanelLabel(card, "Name", 0f, NameY, CardSize + 60f, entry.Title, Look.Body);
            if (!GameEngine.Current.Scenes.Contains(entry.SceneName))
            {
                // Not in the build yet: a face of its own, no price and no "new" dot, and a tap only says so.
                Face(card, "Soon", MenuLook.Art.Get(MenuArt.SoonName(level)), select.onClickSelectLevelComingSoon);
                dots[i] = card.Element("RedDot", DotOffset, DotOffset, DotSize, DotSize).Inactive().gameObject;
                continue;
            }
            var playFace = Face(card, "Play", MenuLook.Art.LevelThumbnail(level), play[i]);
            if (entry.Price > 0)
            {
                var priceFace = Face(card, "Price", MenuLook.Art.Get("menu.price.level"), () => select.onClickSelectLevelNotAvailable(level));
                playFace.SetActive(false);
                if (level == 2)
                {
                    select.level2Price = priceFace;
                    select.level2Select = playFace;
                }
            }
            dots[i] = card.Element("RedDot", DotOffset, DotOffset, DotSize, DotSize).Picture(MenuLook.Art.Get("menu.newdot")).gameObject;
        }
        MenuLook.CloseButton(window, Width, Height, select.OnCloseButtonClick);
        select.fishMessage = fishMessage;
        select.content = content.Inactive().gameObject;
        select.redDots = dots;
        return root.Inactive().gameObject;
    }

    static GameObject Face(SceneObject card, string name, Reef.Engine.Rendering.Sprite picture, Action onClick) =>
        card.Element(name, 0f, 0f, CardSize, CardSize)
            .Picture(picture, hits: true)
            .Tap(onClick)
            .With<MainMenu_AnimateButton>()
            .gameObject;
}
