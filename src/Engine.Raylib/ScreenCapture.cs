using Engine.Stores;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Saves what the window shows as a PNG file, written whole or not at all.</summary>
internal static unsafe class ScreenCapture
{
    /// <summary>
    /// Captures the frame drawn so far; call it after drawing and before the frame is presented. Throws
    /// <see cref="ScreenshotException"/> when the file cannot be written.
    /// </summary>
    public static void SavePng(string path)
    {
        // Raylib batches drawing until the frame ends; what is still in the batch is not on the screen yet.
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            var size = 0;
            byte* png;
            fixed (byte* fileType = ".png\0"u8)
                png = Rl.ExportImageToMemory(image, (sbyte*)fileType, &size);
            if (png == null || size <= 0)
                throw new ScreenshotException(path, "the frame could not be encoded as PNG.");
            try
            {
                AtomicFile.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                throw new ScreenshotException(path, exception.Message, exception);
            }
            finally
            {
                Rl.MemFree(png);
            }
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }
}
