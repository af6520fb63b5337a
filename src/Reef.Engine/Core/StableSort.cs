using System.Runtime.InteropServices;

namespace Reef.Engine.Core;

/// <summary>Sorting for the draw and hit lists that are walked every frame.</summary>
internal static class StableSort
{
    /// <summary>Stable, allocation-free, and linear on a list that is already nearly in order.</summary>
    public static void Insertion<T>(List<T> list, Func<T, T, int> compare)
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
