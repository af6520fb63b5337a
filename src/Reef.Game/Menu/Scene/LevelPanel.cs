using Frame;
using MainMenu;
using Reef.Engine.Objects;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace MainMenu.Scene;

/// <summary>
/// The level-selection panel: six mini-games in a grid, each a picture of its game with its name and a
/// "new" dot; the second shows its 10000-ring price until it is bought.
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

    /// <summary>The names under the pictures, level 1 first.</summary>
    static readonly string[] Names = ["FISH FEAST", "BRICK DROP", "SPIN REEF", "DEEP DIVE", "ZIG-ZAG TUNNEL", "HEX MATCH"];

    /// <summary>The levels whose button shows its play face when the menu loads; the others show their price.</summary>
    static readonly bool[] PlayFace = [true, false, true, true, true, true];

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
            var level = i + 1;
            var card = content.Element("Level " + level, (i % 2 == 0 ? -1 : 1) * ColumnX, TopRowY - i / 2 * RowStep, CardSize, CardSize);
            var playFace = Face(card, "Play", MenuLook.Art.LevelThumbnail(level), play[i]);
            if (!PlayFace[i])
            {
                var priceFace = Face(card, "Price", MenuLook.Art.Get("menu.price.level"), () => select.onClickSelectLevelNotAvailable(level));
                playFace.SetActive(false);
                if (level == 2)
                {
                    select.level2Price = priceFace;
                    select.level2Select = playFace;
                }
            }
            MenuLook.PanelLabel(card, "Name", 0f, NameY, CardSize + 60f, Names[i], Look.Body);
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
