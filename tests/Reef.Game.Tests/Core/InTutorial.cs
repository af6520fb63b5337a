/*
 * Starts the chosen level's own run type with its tutorial on and hands it back as a LevelRun; 1
 * to 5 are matched exactly, and any other number, 6 included, gets level 6.
 */
using Reef.Game.Tests.Levels.Level1;
using Reef.Game.Tests.Levels.Level2;
using Reef.Game.Tests.Levels.Level3;
using Reef.Game.Tests.Levels.Level4;
using Reef.Game.Tests.Levels.Level5;
using Reef.Game.Tests.Levels.Level6;

namespace Reef.Game.Tests.Core;

/// <summary>Any level's visit from the menu, on the first slide of its tutorial.</summary>
internal static class InTutorial
{
    public static LevelRun Start(int level) => level switch
    {
        1 => Level1Run.Start(tutorial: true),
        2 => Level2Run.Start(tutorial: true),
        3 => Level3Run.Start(tutorial: true),
        4 => Level4Run.Start(tutorial: true),
        5 => Level5Run.Start(tutorial: true),
        _ => Level6Run.Start(tutorial: true),
    };
}
