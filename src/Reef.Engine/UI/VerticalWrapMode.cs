namespace Reef.Engine.UI;

/// <summary>What text does at the top and bottom of its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit are not drawn.</summary>
    Truncate,
    /// <summary>Lines run on past the edges.</summary>
    Overflow,
}
