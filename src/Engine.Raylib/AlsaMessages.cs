using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// On Linux, the ALSA library prints a screenful of errors to the terminal when the machine has no sound card,
/// before Raylib falls back to silence. This sends those lines to the development log instead.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static bool _installed;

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
            Log.Debug($"ALSA ({new string(function)}): {new string(format)}");
        }
        catch
        {
            // Nothing may unwind into native code.
        }
    }
}
