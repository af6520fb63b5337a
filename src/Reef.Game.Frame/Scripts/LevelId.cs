using System.Globalization;

/// <summary>
/// A mini-game as the shared managers know it: its number and the names that follow from it. A level hands its
/// own id to the managers it calls; nothing below the levels looks the catalogue up.
/// </summary>
public sealed record LevelId
{
    public LevelId(int number)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(number, 1);
        Number = number;
        var digits = number.ToString(CultureInfo.InvariantCulture);
        SceneName = "Level_" + digits;
        BestScoreKey = "BestScore_L" + digits;
        ScoreEventPrefix = "SCORE_L" + digits + "_";
        AnalyticsLevel = number.ToString("00", CultureInfo.InvariantCulture);
        MusicPath = "Sounds/Music/Level" + digits;
    }

    /// <summary>1 and up, the level's place in the menu.</summary>
    public int Number { get; }

    /// <summary>Its scene's name, "Level_1" for Level 1.</summary>
    public string SceneName { get; }

    /// <summary>Boot is 0, the menu 1, then the levels in order.</summary>
    public int BuildIndex => Number + 1;

    public string BestScoreKey { get; }

    /// <summary>The start of its score event: "SCORE_L1_" and a six-digit score.</summary>
    public string ScoreEventPrefix { get; }

    /// <summary>The analytics level number, "01" for Level 1.</summary>
    public string AnalyticsLevel { get; }

    /// <summary>Its music's resource path.</summary>
    public string MusicPath { get; }
}
