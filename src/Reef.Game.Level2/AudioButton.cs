namespace Level2;

/// <summary>The sound control of Level 2.</summary>
public sealed class AudioButton() : Frame.AudioButtonBase(showsBeforeFirstFrame: true, refreshDelay: 0.1f);
