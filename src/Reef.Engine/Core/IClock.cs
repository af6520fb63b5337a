namespace Reef.Engine.Core;

/// <summary>The local date and time as the game sees it.</summary>
public interface IClock
{
    DateTime Now { get; }
}
