using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Engine.Diagnostics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Sends Raylib's own messages (window, graphics, audio) into the development log instead of the console.
/// Raylib hands over a printf format and its arguments; the C library's vsnprintf formats them.
/// </summary>
internal static unsafe class RaylibLogBridge
{
    private const int MaxMessageBytes = 1024;

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> _vsnprintf;

    public static void Install()
    {
        _vsnprintf = FindVsnprintf();
        Rl.SetTraceLogLevel(TraceLogLevel.Info);
        Rl.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        try
        {
            var message = Format(format, arguments);
            Log.Write(LevelOf((TraceLogLevel)level), "Raylib: " + message);
            ScreenCapture.RemoveRaylibCopy(message);
        }
        catch
        {
            // An exception must never unwind into native code; a lost log line is the lesser harm.
        }
    }

    private static string Format(sbyte* format, sbyte* arguments)
    {
        if (_vsnprintf == null)
            return new string(format);
        var buffer = stackalloc byte[MaxMessageBytes];
        var written = _vsnprintf(buffer, MaxMessageBytes, format, arguments);
        if (written < 0)
            return new string(format);
        return Encoding.UTF8.GetString(buffer, Math.Min(written, MaxMessageBytes - 1));
    }

    private static LogLevel LevelOf(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Trace or TraceLogLevel.Debug => LogLevel.Debug,
        TraceLogLevel.Info => LogLevel.Info,
        TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Error,
    };

    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> FindVsnprintf()
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["ucrtbase", "msvcrt"]
            : OperatingSystem.IsMacOS() ? ["libSystem.dylib"]
            : ["libc.so.6", "libc.so"];
        foreach (var name in libraries)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "vsnprintf", out var export))
                return (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)export;
        }
        return null;
    }
}
