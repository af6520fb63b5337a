namespace Level3;

/// <summary>The sound control of Level 3: it shows the state each time it becomes active.</summary>
public sealed class AudioButton() : Frame.AudioButtonBase(showsBeforeFirstFrame: false, refreshDelay: 0f);
