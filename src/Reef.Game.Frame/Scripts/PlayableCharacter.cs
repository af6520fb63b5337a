using System.Globalization;

/// <summary>
/// One of the characters the player plays every mini-game with. Its name is also the object tag of its figure
/// in the level scenes; the first is owned from the start, the others are bought in the menu's shop.
/// </summary>
public sealed record PlayableCharacter
{
    public PlayableCharacter(int number, string name, int price)
    {
        Number = number;
        Name = name;
        Price = price;
        PurchaseKey = price > 0 ? "unlockPlayer" + number.ToString(CultureInfo.InvariantCulture) : null;
    }

    /// <summary>1 and up, its place in the roster.</summary>
    public int Number { get; }

    public string Name { get; }

    /// <summary>Rings it costs in the shop; 0 for the character owned from the start.</summary>
    public int Price { get; }

    /// <summary>The key its purchase is stored under, "unlockPlayer2" for the second; null for one that is never bought.</summary>
    public string? PurchaseKey { get; }
}
