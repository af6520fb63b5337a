namespace Reef.Game.Content.Sound;

/// <summary>
/// A loop written as text: bars split by '|', each bar exactly <c>stepsPerBar</c> tokens apart by spaces.
/// A token is a symbol ("E5", "k"), several played together ("C4+E4+G4", "k+h"), '-' to hold the note
/// before it one step longer, or '.' for a rest.
/// </summary>
internal sealed class Pattern
{
    Pattern(IReadOnlyList<PatternEvent> events, int bars, int stepsPerBar)
    {
        this.events = events;
        this.bars = bars;
        this.stepsPerBar = stepsPerBar;
    }

    public IReadOnlyList<PatternEvent> events { get; }
    public int bars { get; }
    public int stepsPerBar { get; }

    public static Pattern Parse(string text, int stepsPerBar)
    {
        var bars = text.Split('|', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        var events = new List<PatternEvent>();
        PatternEvent? held = null;
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var tokens = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (tokens.Length != stepsPerBar)
                throw new FormatException($"Bar {bar + 1} of \"{text}\" has {tokens.Length} steps, not {stepsPerBar}.");
            for (var i = 0; i < tokens.Length; i++)
            {
                var step = bar * stepsPerBar + i;
                switch (tokens[i])
                {
                    case ".":
                        held = null;
                        break;
                    case "-" when held is null:
                        throw new FormatException($"Bar {bar + 1} of \"{text}\" holds a note that is not there (step {i + 1}).");
                    case "-":
                        events[^1] = held = held with { length = held.length + 1 };
                        break;
                    default:
                        held = new PatternEvent(step, 1, tokens[i].Split('+'));
                        events.Add(held);
                        break;
                }
            }
        }
        return new Pattern(events, bars.Length, stepsPerBar);
    }
}
