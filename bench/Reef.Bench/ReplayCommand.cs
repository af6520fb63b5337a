using Frame.Replays;
using Reef.Engine.Hosting;
using Reef.Game;
using Reef.Game.Content;
using Reef.Game.Content.Art;
using Reef.Services;

namespace Reef.Bench;

/// <summary>
/// bench replay FILE: plays a kept run headless as fast as the machine goes, from the game's own start, and
/// says whether it came out as recorded: the score it reached against the score the recording ended with,
/// on the frame the recording ended on.
/// </summary>
static class ReplayCommand
{
    public const string Name = "replay";

    /// <summary>Frames a playback may run past its recording's end before it counts as never reaching its game-over display.</summary>
    const int Grace = 600;

    public static int Run(string[] args)
    {
        if (args is not [var path])
        {
            Console.Error.WriteLine("usage: Reef.Bench replay FILE");
            return 2;
        }
        using var host = HeadlessHost.Create();
        var engine = host.Engine;
        engine.Log.AddSink((_, line) => Console.Error.WriteLine(line));
        DesktopServices.Install(engine, ServiceSettings.Load(engine.DataFolder, engine.Log), GameSetup.HouseAdverts(ArtKit.Shared), ServiceContent.Look(ArtKit.Shared));
        GameSetup.Install(engine);
        if (ReplayShelf.Read(Path.GetFullPath(path), engine.Log) is not { } replay)
            return 1;
        host.LoadScene(GameSetup.FirstScene);
        for (var i = 0; i < 3600 && engine.Scenes.Active.name != GameSetup.MainMenu; i++)
            host.Step();
        if (replay.Facts.TryGetValue(ReplayFacts.Outside, out var outside))
            Console.Error.WriteLine($"From outside the recording the run had: {outside}; the replay may part from it there.");
        var session = ReplaySession.For(replay, ReplayKind.Watch, paced: false);
        RunReplays.Current.Play(session);
        var limit = replay.Frames.Count + Grace;
        for (var i = 0; i < limit && session.Reached is null; i++)
            host.Step();
        var score = session.Reached?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none";
        Console.WriteLine(FormattableString.Invariant($"replay level={replay.Scene} frames={replay.Frames.Count} score={score} matches={(session.Matches ? "yes" : "no")}"));
        return session.Matches ? 0 : 1;
    }
}
