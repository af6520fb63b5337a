using Reef.Game.Tests.Levels.Level1;
using Reef.Game.Tests.Levels.Level2;
using Reef.Game.Tests.Levels.Level3;
using Reef.Game.Tests.Levels.Level4;
using Reef.Game.Tests.Levels.Level5;
using Reef.Game.Tests.Levels.Level6;

namespace Reef.Game.Tests.Core;

/// <summary>Any level's run, past its start and in play with its pause button showing, for what every level shares.</summary>
internal static class InPlay
{
    public static LevelRun Start(int level)
    {
        LevelRun run;
        switch (level)
        {
            case 1:
                run = Level1Run.Start();
                break;
            case 2:
                var two = Level2Run.Start();
                two.StartRun();
                run = two;
                break;
            case 3:
                run = Level3Run.Start().Play();
                break;
            case 4:
                run = Level4Run.Start();
                break;
            case 5:
                var five = Level5Run.Start();
                five.Play();
                run = five;
                break;
            default:
                run = Level6Run.Start();
                break;
        }
        run.Host.Advance(0.5f);
        return run;
    }
}
