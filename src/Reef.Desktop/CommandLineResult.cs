namespace Reef.Desktop;

/// <summary>The outcome of reading the command line: options to run with, a request for help, or an error.</summary>
public sealed record CommandLineResult(DesktopOptions? Options, bool HelpRequested, string? Error)
{
    public static readonly CommandLineResult Help = new(null, true, null);

    public static CommandLineResult Ok(DesktopOptions options) => new(options, false, null);

    public static CommandLineResult Fail(string error) => new(null, false, error);
}
