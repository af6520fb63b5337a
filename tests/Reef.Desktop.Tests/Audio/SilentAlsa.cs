using System.Runtime.InteropServices;

namespace Reef.Desktop.Tests.Audio;

/// <summary>
/// A sound device on any Linux machine, sound card or not: ALSA's null device, chosen by a configuration
/// file named in ALSA_CONFIG_PATH. The variable is set in the process's native environment, where ALSA
/// reads it when the device opens.
/// </summary>
static partial class SilentAlsa
{
    const string Configuration = "pcm.!default { type null }\nctl.!default { type hw card 0 }\n";

    public static bool Available { get; } = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out _);

    public const string SkipReason = "No ALSA library (libasound.so.2) to open a silent sound device with.";

    public static void Use()
    {
        var file = Path.Combine(Path.GetTempPath(), "reef-tests-alsa-null.conf");
        File.WriteAllText(file, Configuration);
        if (SetEnvironment("ALSA_CONFIG_PATH", file, 1) != 0)
            throw new InvalidOperationException("Could not set ALSA_CONFIG_PATH.");
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
