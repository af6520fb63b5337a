/*
 * Builds the menu's character panel and connects it to the MainMenu_SelectPlayer component on its
 * root. The component is created first, because the buttons take its methods as their actions. One
 * loop then makes the six cards and gathers the objects that change with a character's state into
 * arrays, which are copied into the component's numbered fields once the loop is done. A card's
 * select button, price and "IN USE" badge share one place, so the component has to show one of
 * them at a time.
 */
using Frame;
using MainMenu;
using Reef.Engine.Objects;
using Reef.Engine.Rendering;
using Reef.Game.Content.Art;
using Reef.Game.Scenes;

namespace MainMenu.Scene;

/// <summary>
/// The character panel: six cards, each with the character, its name and either its price (locked, the
/// picture in shadow) or its select button (owned); fireworks over a card when it is bought.
/// </summary>
internal static class PlayersPanel
{
    const float WindowY = -95f;
    const float Width = 980f;
    const float Height = 1480f;
    /// <summary>
    /// Distance between column centres: they stand at -306, 0 and 306, which leaves 16 units
    /// between cards 290 wide.
    /// </summary>
    const float ColumnX = 306f;
    const float TopRowY = 360f;
    const float RowStep = 520f;
    const float CardWidth = 290f;
    const float CardHeight = 367f;
    const float PictureY = 48f;
    const float PictureSize = 220f;
    const float NameY = -132f;
    /// <summary>
    /// Measured from the card's centre. The card ends at -183.5, so a button 100 high, spanning
    /// -155 to -255, hangs over its lower edge.
    /// </summary>
    const float ActionY = -205f;
    const float ActionWidth = 236f;
    const float ActionHeight = 100f;
    const float FireworksSize = 420f;
    const float MoreY = -590f;

    /// <summary>A locked character is seen in shadow until it is bought.</summary>
    static readonly Color Shadowed = new(0.2f, 0.26f, 0.38f, 1f);

    public static GameObject Build(SceneObject canvas, GameObject fishMessage, MainMenu_ShowFishes showFishes, FakeButtonsClick placeholders)
    {
        var root = canvas.Cover("SelectPlayerPanel").With<MainMenu_SelectPlayer>(out var select);
        var window = MenuLook.Window(root, WindowY, Width, Height, "PLAYERS");
        Action[] choose =
        [
            select.onClickSelectPlayer1, select.onClickSelectPlayer2, select.onClickSelectPlayer3,
            select.onClickSelectPlayer4, select.onClickSelectPlayer5, select.onClickSelectPlayer6,
        ];
        // One entry shorter than choose, as the first character is not for sale: entry 0 buys
        // player 2.
        Action[] buy = [select.onClickUnlockPlayer2, select.onClickUnlockPlayer3, select.onClickUnlockPlayer4, select.onClickUnlockPlayer5, select.onClickUnlockPlayer6];
        var selects = new GameObject[5];
        var unlocks = new GameObject[5];
        var pictures = new GameObject[5];
        var fireworks = new GameObject[5];
        var inUse = new GameObject[6];
        for (var i = 0; i < choose.Length; i++)
        {
            var name = ArtKit.Characters[i];
            // Integer division picks the row and the remainder the column: i = 4 gives column 0
            // and row 1, so x = 0 and y = 360 - 520 = -160.
            var card = window.Element(name, (i % 3 - 1) * ColumnX, TopRowY - i / 3 * RowStep, CardWidth, CardHeight)
                .Picture(MenuLook.Art.Get("menu.card"));
            var picture = card.Element("Picture", 0f, PictureY, PictureSize, PictureSize)
                .Picture(MenuLook.Art.Character(name), i == 0 ? MenuLook.White : Shadowed);
            // The invariant upper case keeps the name the same whatever the system's language.
            MenuLook.PanelLabel(card, "Name", 0f, NameY, CardWidth, name.ToUpperInvariant(), Look.Body);
            // The keys and the pad start on the first card that can be pressed, not on the close control at the corner.
            var selectButton = MenuLook.TextButton(card, "Select", 0f, ActionY, ActionWidth, ActionHeight, ButtonColour.Secondary, "SELECT", Look.Body, choose[i]).FocusFirst();
            inUse[i] = MenuLook.Badge(card, "InUse", 0f, ActionY, ActionWidth, ActionHeight, ButtonColour.Primary, "IN USE", Look.Body).Inactive().gameObject;
            if (i == 0)
            {
                select.selectPlayer1 = selectButton.gameObject;
                continue;
            }
            // The first card has left the loop by now, so k counts from player 2: i = 1 fills
            // entry 0 and i = 5 entry 4.
            var k = i - 1;
            selects[k] = selectButton.Inactive().gameObject;
            pictures[k] = picture.gameObject;
            // Starts active where the select button is inactive, so a card first appears as
            // locked. The height follows from the width: 236 × 110 / 260 is about 100, close to
            // ActionHeight.
            unlocks[k] = card.Element("Unlock", 0f, ActionY, ActionWidth, ActionWidth * 110f / 260f)
                .Picture(MenuLook.Art.Get("menu.price.character"), hits: true)
                .Tap(buy[k])
                .FocusFirst()
                .With<MainMenu_AnimateButton>()
                .gameObject;
            fireworks[k] = MenuLook.Fireworks(card, "FireWorks", 0f, PictureY, FireworksSize).Inactive().gameObject;
        }
        MenuLook.TextButton(window, "MorePlayers", 0f, MoreY, 520f, 120f, ButtonColour.Disabled, "MORE SOON", Look.Body, placeholders.OnPlayersButtonClick);
        MenuLook.CloseButton(window, Width, Height, select.OnCloseButtonClick);
        select.selectPlayer2 = selects[0];
        select.selectPlayer3 = selects[1];
        select.selectPlayer4 = selects[2];
        select.selectPlayer5 = selects[3];
        select.selectPlayer6 = selects[4];
        select.unlockPlayer2 = unlocks[0];
        select.unlockPlayer3 = unlocks[1];
        select.unlockPlayer4 = unlocks[2];
        select.unlockPlayer5 = unlocks[3];
        select.unlockPlayer6 = unlocks[4];
        select.player2 = pictures[0];
        select.player3 = pictures[1];
        select.player4 = pictures[2];
        select.player5 = pictures[3];
        select.player6 = pictures[4];
        select.fireWorks2 = fireworks[0];
        select.fireWorks3 = fireworks[1];
        select.fireWorks4 = fireworks[2];
        select.fireWorks5 = fireworks[3];
        select.fireWorks6 = fireworks[4];
        // Unlike the arrays above, this one has six entries and starts at player 1.
        select.inUseMarks = inUse;
        select.fishMessage = fishMessage;
        select.showFishes = showFishes;
        return root.Inactive().gameObject;
    }
}
