/// <summary>Why the ring total changed: every change goes through <see cref="DataManager.UpdateRings(int, RingReason, string?)"/> with one.</summary>
public enum RingReason
{
    /// <summary>A run's rings, added when the run ends.</summary>
    RunScore,

    /// <summary>The extra rings of the reward panel's multiplier.</summary>
    PanelBonus,

    /// <summary>A daily reward prize.</summary>
    DailyPrize,

    /// <summary>Rings paid for something in the menu (negative).</summary>
    Purchase,

    /// <summary>A won boss fight paying the run's rings again.</summary>
    BossDoubling,

    /// <summary>The player started the progress over from the settings (the whole total goes).</summary>
    Reset,
}
