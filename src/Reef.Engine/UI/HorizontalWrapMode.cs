namespace Reef.Engine.UI;

/// <summary>What text does at the sides of its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Lines break at word boundaries to stay inside.</summary>
    Wrap,
    /// <summary>Lines run on past the edges.</summary>
    Overflow,
}
