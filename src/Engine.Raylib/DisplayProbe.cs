using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks on Linux, before Raylib tries, that a window can be opened: Raylib crashes instead of failing when
/// there is no X display or no X11/OpenGL library, so the host asks first and explains what is missing.
/// </summary>
internal static unsafe class DisplayProbe
{
    private const string Packages = "on Debian or Ubuntu: apt-get install libx11-6 libgl1 libgl1-mesa-dri";

    /// <summary>Why no window can be opened, or null when one can (or the platform is not checked).</summary>
    public static string? FindProblem()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display is available (DISPLAY is not set)";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return $"the OpenGL library libGL.so.1 is missing ({Packages})";
        NativeLibrary.Free(gl);
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return $"the X11 library libX11.so.6 is missing ({Packages})";
        try
        {
            var open = (delegate* unmanaged[Cdecl]<sbyte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var connection = open(null);
            if (connection == 0)
                return $"the X display '{display}' cannot be reached";
            close(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
