namespace Frame.Scene;

/// <summary>
/// The names of a level's pause, resume and sound controls: each level's press bounce knows its own
/// controls by name and keeps its tap sound off them (they make their own).
/// </summary>
public sealed record LevelHudNames(string Pause = "Pause", string Resume = "Resume", string Sound = "Sound");
