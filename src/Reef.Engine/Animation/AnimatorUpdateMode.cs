namespace Reef.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stands still while the time scale is 0.</summary>
    Normal,

    /// <summary>Real time: runs on while the game is paused (fades, pause menus).</summary>
    UnscaledTime,
}
