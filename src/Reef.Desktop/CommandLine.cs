/*
 * Turns the argument array into a DesktopOptions record, a request for help or a one-line error,
 * without touching files or the window. Parse walks the arguments once from left to right, and its
 * local functions Value and Flag decide whether an option takes the next argument. The static
 * helpers check each value and throw CommandLineException, which Parse catches and turns into a
 * failed result, so bad input reaches the caller as data. Reading stops at the first error or help
 * request.
 */
using System.Globalization;
using Reef.Services;

namespace Reef.Desktop;

/// <summary>Reads the desktop command line: <c>--name value</c> or <c>--name=value</c>, flags alone.</summary>
public static class CommandLine
{
    /// <summary>
    /// Parse does not read this text, so an option added to or dropped from its switch must be
    /// changed here by hand, as must the default size, which DesktopOptions sets.
    /// </summary>
    public const string Usage = """
        usage: reef-arcade [options]

          --scene NAME        show this scene first, once the service root is up
          --data-dir DIR      keep preferences, logs and analytics here
                              (default $XDG_DATA_HOME/reef-arcade, or ~/.local/share/reef-arcade)
          --cache-dir DIR     keep the painted pictures here, to start sooner
                              (default $XDG_CACHE_HOME/reef-arcade, or ~/.cache/reef-arcade)
          --seed N            seed the game's random numbers
          --size WxH          window size in pixels (default 540x960)
          --fullscreen        start fullscreen (F11 toggles)
          --mute              start with the sound off
          --frames N          quit after N frames
          --screenshot FILE   save the last frame as PNG before quitting
          --fps               show the frame-time overlay
          --autoplay          let the bots play
          --reduced-motion    no camera shake, flashes, showers of rings or
                              fireworks, fewer particles, quicker zooms
          --replay FILE       play a kept run (a .replay file) once the menu is up
          --ads MODE          how adverts fill: none, always or normal
                              (default: the settings file, else normal)
          --write-icons DIR   write the game's icon at every size as PNG into DIR
                              (DIR/NxN/apps/reef-arcade.png) and exit
          --help              show this text
        """;

    /// <summary>
    /// A repeated option is no error: each match copies the record with the new value, so the last
    /// one wins.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Only the first equals sign splits, so --data-dir=a=b gives the name --data-dir and
            // the value a=b. Arguments without the two dashes stay whole.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }

            // Shares i, arg and inline with the loop. Call it once per option, since without an
            // inline value each call uses up another argument.
            string Value()
            {
                if (inline is not null)
                    return inline;
                if (i + 1 >= args.Count)
                    throw new CommandLineException($"{arg} needs a value");
                // Moving i here keeps the loop from reading the value as an option. The value is
                // taken whatever it looks like: --scene --mute asks for a scene named --mute.
                return args[++i];
            }

            void Flag()
            {
                // The test is for null, not for empty text, so --mute= is refused just as
                // --mute=yes is.
                if (inline is not null)
                    throw new CommandLineException($"{arg} takes no value");
            }

            try
            {
                switch (arg)
                {
                    case "--help" or "-h":
                        Flag();
                        // Options read so far are dropped and later arguments go unread, but an
                        // error further left has already been returned.
                        return CommandLineResult.Help;
                    case "--scene":
                        options = options with { Scene = NonEmpty(arg, Value()) };
                        break;
                    case "--data-dir":
                        options = options with { DataDir = NonEmpty(arg, Value()) };
                        break;
                    case "--cache-dir":
                        options = options with { CacheDir = NonEmpty(arg, Value()) };
                        break;
                    case "--seed":
                        options = options with { Seed = Integer(arg, Value(), int.MinValue) };
                        break;
                    case "--size":
                        var (w, h) = Size(arg, Value());
                        // SizeGiven is set even when the size equals the default, which Width and
                        // Height alone could not show.
                        options = options with { Width = w, Height = h, SizeGiven = true };
                        break;
                    case "--frames":
                        // The minimum of 1 refuses 0, which in DesktopOptions means running until
                        // closed; leaving the option out gives that.
                        options = options with { Frames = Integer(arg, Value(), 1) };
                        break;
                    case "--screenshot":
                        options = options with { Screenshot = NonEmpty(arg, Value()) };
                        break;
                    case "--fullscreen":
                        Flag();
                        options = options with { Fullscreen = true };
                        break;
                    case "--mute":
                        Flag();
                        options = options with { Mute = true };
                        break;
                    case "--fps":
                        Flag();
                        options = options with { ShowFps = true };
                        break;
                    case "--ads":
                        options = options with { Ads = AdsMode(arg, Value()) };
                        break;
                    case "--replay":
                        options = options with { Replay = NonEmpty(arg, Value()) };
                        break;
                    case "--write-icons":
                        options = options with { WriteIcons = NonEmpty(arg, Value()) };
                        break;
                    case "--reduced-motion":
                        Flag();
                        options = options with { ReducedMotion = true };
                        break;
                    case "--autoplay":
                        Flag();
                        options = options with { Autoplay = true };
                        break;
                    default:
                        throw new CommandLineException(arg.StartsWith('-') ? $"unknown option {arg}" : $"unexpected argument {arg}");
                }
            }
            catch (CommandLineException e)
            {
                return CommandLineResult.Fail(e.Message);
            }
        }
        return CommandLineResult.Ok(options);
    }

    static AdsMode AdsMode(string name, string value) =>
        AdsModes.TryParse(value, out var mode) ? mode : throw new CommandLineException($"{name} wants none, always or normal, not '{value}'");

    /// <summary>
    /// Catches the empty value that --scene= or a quoted empty argument gives; Value itself refuses
    /// only a missing one.
    /// </summary>
    static string NonEmpty(string name, string value) =>
        value.Length > 0 ? value : throw new CommandLineException($"{name} needs a value");

    /// <summary>
    /// Passing int.MinValue as min, as --seed does, turns the range check off.
    /// </summary>
    static int Integer(string name, string value, int min)
    {
        // A leading sign is allowed, but spaces, decimals and separators are not. A number too big
        // for an int, such as 3000000000, also fails here and gets the whole-number message.
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            throw new CommandLineException($"{name} wants a whole number, not '{value}'");
        if (n < min)
            throw new CommandLineException($"{name} must be at least {min}, not {n}");
        return n;
    }

    /// <summary>
    /// Both bounds are allowed values and hold for each side separately.
    /// </summary>
    const int MinSide = 100;
    const int MaxSide = 16384;

    static (int Width, int Height) Size(string name, string value)
    {
        var parts = value.Split('x', 'X');
        // NumberStyles.None takes digits alone, so -540x960 fails here as badly formed rather than
        // below as out of range. 540x960x2 splits into three parts and fails too.
        if (parts.Length != 2 ||
            !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
            throw new CommandLineException($"{name} wants WIDTHxHEIGHT such as 540x960, not '{value}'");
        if (w < MinSide || h < MinSide || w > MaxSide || h > MaxSide)
            throw new CommandLineException($"{name} sides must be between {MinSide} and {MaxSide} pixels, not {value}");
        return (w, h);
    }
}
