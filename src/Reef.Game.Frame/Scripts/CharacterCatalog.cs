/// <summary>The six characters in roster order: the one place their names, purchase keys and prices are written.</summary>
public static class CharacterCatalog
{
    const int ShopPrice = 250;

    public static IReadOnlyList<PlayableCharacter> All { get; } =
    [
        new(1, "Monkey", 0),
        new(2, "Dino", ShopPrice),
        new(3, "Dog", ShopPrice),
        new(4, "Ninja", ShopPrice),
        new(5, "Santa", ShopPrice),
        new(6, "Zombie", ShopPrice),
    ];

    /// <summary>The character chosen while the player has chosen none.</summary>
    public static PlayableCharacter First => All[0];

    /// <summary>The characters the shop sells, in roster order.</summary>
    public static IEnumerable<PlayableCharacter> ForSale => All.Where(c => c.Price > 0);

    /// <summary>The character with roster number <paramref name="number"/>, 1 to 6.</summary>
    public static PlayableCharacter ForNumber(int number) =>
        number >= 1 && number <= All.Count ? All[number - 1] : throw new ArgumentOutOfRangeException(nameof(number), number, "No character has this number.");

    public static bool Contains(string name) => All.Any(c => c.Name == name);
}
