using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// On Linux, the ALSA library prints a screenful of errors to the terminal when the machine has no sound card,
/// before Raylib falls back to silence. This keeps them off the terminal and puts one line in the development log
/// instead: ALSA hands over printf formats whose arguments a handler cannot portably read, so the lines themselves,
/// with their blanks unfilled, would say nothing.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static bool _installed;
    private static int _reported;

    public static void Redirect()
    {
        if (_installed || !OperatingSystem.IsLinux())
            return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var export))
            return;
        var setHandler = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)export;
        setHandler(&OnMessage);
        // The library stays loaded for the life of the process, so the handler stays valid.
        _installed = true;
    }

    // ALSA declares the handler with trailing printf arguments; on the Linux calling conventions a handler that
    // takes only the fixed ones receives them correctly and simply leaves the rest unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            if (Interlocked.Exchange(ref _reported, 1) == 0)
                Log.Info($"The sound library (ALSA) reports problems, first in {new string(function)}, as it does on a machine " +
                         "without a sound card; its messages are left out of this log.");
        }
        catch
        {
            // Nothing may unwind into native code.
        }
    }
}
