using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Reef.Engine.Core;
using static Raylib_cs.Raylib;

namespace Reef.Engine.Raylib;

/// <summary>
/// raylib's own messages go through the game log (warnings and worse), and the sound library's error
/// printing is silenced: without a sound card it would fill the console with dozens of lines the game
/// already sums up in one ("the game runs silent").
/// </summary>
internal static unsafe partial class RaylibLog
{
    static GameLog? target;

    /// <summary>From now on raylib writes to <paramref name="log"/>; call before the window opens.</summary>
    public static void RouteTo(GameLog log)
    {
        target = log;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetTraceLogCallback(&Write);
    }

    /// <summary>Keeps the ALSA library from printing its errors while the sound device is looked for.</summary>
    public static void SilenceSoundLibrary()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa))
            return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&IgnoreSoundError);
        // The library stays loaded: the sound device uses it for the life of the process.
    }

    /// <summary>raylib's lines are dropped again: the log they went to is closing.</summary>
    public static void Unroute() => target = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Write(int level, sbyte* format, sbyte* args)
    {
        if (target is not { } log || level < (int)TraceLogLevel.Warning)
            return;
        // Nothing may be thrown back into native code: that would take the process down.
        try
        {
            var message = Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            log.Write(level >= (int)TraceLogLevel.Error ? LogLevel.Error : LogLevel.Warning, "raylib: " + message);
        }
        catch (Exception)
        {
            // Whatever went wrong, the line is dropped and the game goes on.
        }
    }

    // The handler is variadic in C; the arguments after the format are simply not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void IgnoreSoundError(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
