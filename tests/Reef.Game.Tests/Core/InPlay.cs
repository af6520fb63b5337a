using Reef.Game.Tests.Frame;

namespace Reef.Game.Tests.Core;

/// <summary>Any level's run, past its start and in play with its pause button showing, for what every level shares.</summary>
internal static class InPlay
{
    public static LevelRun Start(int level)
    {
        var run = LevelDriver.All[level].At(LevelMoment.Play);
        run.Host.Advance(0.5f);
        return run;
    }
}
