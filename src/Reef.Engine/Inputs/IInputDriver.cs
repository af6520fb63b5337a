namespace Reef.Engine.Inputs;

/// <summary>
/// Plays the game through the input a player uses: before each frame the host hands it what the devices
/// read, and it may press, move or release the pointer in their place (a bot, a demo mode).
/// </summary>
public interface IInputDriver
{
    /// <summary>Called on the engine's thread, with the engine current, before the frame runs.</summary>
    void Drive(ref InputFrame frame);
}
