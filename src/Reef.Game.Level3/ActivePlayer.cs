namespace Level3;

/// <summary>Shows the chosen character among the scene's character variants.</summary>
public sealed class ActivePlayer : Frame.ActivePlayerBase
{
}
