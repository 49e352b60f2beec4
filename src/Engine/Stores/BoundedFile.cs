using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine.Stores;

/// <summary>
/// Reads files that anyone could have put in the data folder: only a regular file of at most a given size is read.
/// A pipe, a socket or a terminal in its place is refused without waiting for a writer, and a device that never
/// ends (a link to /dev/zero) is refused once it passes the limit, so a read always ends quickly.
/// </summary>
public static class BoundedFile
{
    // open(2) flags of Linux and macOS: a pipe opened without blocking does not wait for a writer.
    private const int _linuxNonBlocking = 0x800;
    private const int _linuxCloseOnExec = 0x80000;
    private const int _macNonBlocking = 0x4;
    private const int _macCloseOnExec = 0x1000000;

    /// <summary>The file's bytes, or null when there is no file at the path.</summary>
    /// <exception cref="InvalidDataException">The path holds a folder, a pipe or another special file, or more than <paramref name="maxBytes"/> bytes.</exception>
    /// <exception cref="IOException">The file exists but cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static byte[]? ReadAllBytes(string path, int maxBytes)
    {
        var buffer = Array.Empty<byte>();
        var length = Read(path, maxBytes, ref buffer);
        return length < 0 ? null : buffer.Length == length ? buffer : buffer[..length];
    }

    /// <summary>
    /// Reads the file into <paramref name="buffer"/>, replacing it with a larger one when it is too small, so that a
    /// caller reading the same file again and again allocates nothing. Returns the number of bytes, or -1 when there
    /// is no file at the path.
    /// </summary>
    /// <exception cref="InvalidDataException">The path holds a folder, a pipe or another special file, or more than <paramref name="maxBytes"/> bytes.</exception>
    /// <exception cref="IOException">The file exists but cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static int Read(string path, int maxBytes, ref byte[] buffer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full))
            throw new InvalidDataException($"'{full}' is a folder, not a file.");

        using var handle = Open(full);
        if (handle is null)
            return -1;
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        // Only regular files (and block devices, which end) can seek; pipes, sockets and terminals cannot.
        if (!stream.CanSeek)
            throw new InvalidDataException($"'{full}' is not a regular file.");

        // One byte more than the file is expected to hold, so that its end is seen without growing the buffer.
        var expected = (int)Math.Min(maxBytes + 1L, Math.Max(stream.Length + 1, 4096));
        if (buffer.Length < expected)
            buffer = new byte[expected];
        var total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes)
                    throw new InvalidDataException($"'{full}' is larger than {maxBytes} bytes.");
                Array.Resize(ref buffer, (int)Math.Min(maxBytes + 1L, buffer.Length * 2L));
            }
            var read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0)
                break;
            total += read;
        }
        if (total > maxBytes)
            throw new InvalidDataException($"'{full}' is larger than {maxBytes} bytes.");
        return total;
    }

    private static SafeFileHandle? Open(string path)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            try
            {
                return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
            {
                return null;
            }
        }

        var flags = OperatingSystem.IsLinux() ? _linuxNonBlocking | _linuxCloseOnExec : _macNonBlocking | _macCloseOnExec;
        var descriptor = OpenDescriptor(path, flags);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            const int noEntry = 2;
            const int accessDenied = 13;
            return error switch
            {
                noEntry => null,
                accessDenied => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
                _ => throw new IOException($"'{path}' cannot be opened ({Marshal.GetPInvokeErrorMessage(error)}).", error),
            };
        }
        return new SafeFileHandle(descriptor, ownsHandle: true);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenDescriptor([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
