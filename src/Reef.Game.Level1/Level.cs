namespace Level1;

/// <summary>One board layout: the number of every cell, indexed [col, row]; −1 leaves the cell to chance.</summary>
public class Level
{
    public int[,] numbers = new int[Collection.Columns, Collection.Rows];

    public void Init(int[,] values) => numbers = values;

    public int GetNumber(int col, int row) => numbers[col, row];
}
