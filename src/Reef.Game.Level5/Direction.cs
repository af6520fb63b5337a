namespace Level5;

/// <summary>The two headings of the tunnel: up-left and up-right.</summary>
public enum Direction
{
    Left = 0,
    Right = 1,
}
