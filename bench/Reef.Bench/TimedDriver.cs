using System.Diagnostics;
using Reef.Engine.Inputs;
using Reef.Engine.Scenes;

namespace Reef.Bench;

/// <summary>
/// A bot that only plays in one scene, with the time and the bytes its own decisions cost written down,
/// so the scene benchmark can leave them out of the game's frame.
/// </summary>
sealed class TimedDriver(string scene, IInputDriver? bot) : IInputDriver
{
    readonly Stopwatch watch = new();

    /// <summary>Bytes the bot allocated on the engine's thread so far.</summary>
    public long AllocatedBytes { get; private set; }

    public void Drive(ref InputFrame frame)
    {
        if (bot is null || SceneManager.GetActiveScene().name != scene)
            return;
        var before = GC.GetAllocatedBytesForCurrentThread();
        watch.Start();
        bot.Drive(ref frame);
        watch.Stop();
        AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Milliseconds the bot took since the last call; counting starts again from zero.</summary>
    public double TakeMs()
    {
        var ms = watch.Elapsed.TotalMilliseconds;
        watch.Reset();
        return ms;
    }
}
