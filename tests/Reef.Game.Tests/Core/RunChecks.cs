using Reef.Engine.Audio;
using Reef.Engine.Core;
using Reef.Engine.Hosting;

namespace Reef.Game.Tests.Core;

/// <summary>What the tests of a level's runs ask of the headless game: steps until something, the sounds heard, a clean log.</summary>
internal static class RunChecks
{
    /// <summary>Steps while <paramref name="condition"/> holds, failing if it still does after <paramref name="seconds"/>.</summary>
    public static void StepWhile(this HeadlessHost host, Func<bool> condition, float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / host.FrameTime);
        for (var i = 0; i < frames && condition(); i++)
            host.Step();
        Assert.False(condition(), $"Still waiting after {seconds} s.");
    }

    /// <summary>How often the clip at <paramref name="path"/> was started.</summary>
    public static int Heard(this AudibleVoices ears, string path)
    {
        var name = Resources.Load<AudioClip>(path)!.name;
        return ears.Started.Count(c => c == name);
    }

    /// <summary>No behaviour threw and no sequence was refused along the way.</summary>
    public static void AssertCleanLog(this HeadlessHost host) =>
        Assert.DoesNotContain(host.Log, line => line.StartsWith("Exception", StringComparison.Ordinal) || line.Contains("was not started", StringComparison.Ordinal));
}
