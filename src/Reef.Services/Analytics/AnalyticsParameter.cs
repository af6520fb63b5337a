namespace Reef.Services.Analytics;

/// <summary>A named parameter of an event, holding either a text or a number.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Text = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Number = value;
    }

    public string Name { get; }

    public string? Text { get; }

    public double? Number { get; }

    public override string ToString() => Text is not null ? $"{Name}={Text}" : $"{Name}={Number:R}";
}
