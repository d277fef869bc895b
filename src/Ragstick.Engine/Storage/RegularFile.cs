using System.Runtime.InteropServices;

namespace Ragstick.Engine.Storage;

/// <summary>
/// Tells a regular file from what else a path can name (a named pipe, whose opening waits for a writer for
/// good; a device, which reads without end; a socket or a folder), following links, and reads a regular file
/// within a bound whatever its length says.
/// </summary>
public static class RegularFile
{
    /// <summary>Null when the path names a regular file (or nothing), else what it names instead.</summary>
    public static string? WhatElse(string path)
    {
        if (Directory.Exists(path)) return "a folder";
        if (!File.Exists(path)) return null;
        return TypeOf(path) switch
        {
            null or FileTypeRegular => null,
            FileTypePipe => "a named pipe",
            FileTypeCharacterDevice or FileTypeBlockDevice => "a device",
            FileTypeSocket => "a socket",
            _ => "not a regular file",
        };
    }

    /// <summary>
    /// The whole content, or null when it is longer than <paramref name="maxBytes"/> (no more than that is
    /// ever read). Throws <see cref="IOException"/> when the path is not a regular file.
    /// </summary>
    public static byte[]? ReadWithin(string path, long maxBytes)
    {
        if (WhatElse(path) is { } what) throw new IOException($"{path} is {what}, not a regular file.");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        // Where the kind could not be asked of the system, a stream that cannot seek is no regular file.
        if (!stream.CanSeek) throw new IOException($"{path} is not a regular file.");
        var limit = (int)Math.Min(maxBytes, Array.MaxLength - 1);
        var buffer = new byte[(int)Math.Min(Math.Max(stream.Length, 0) + 1, limit + 1L)];
        var length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (length > limit) return null;
                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, limit + 1L));
            }
            var read = stream.Read(buffer, length, buffer.Length - length);
            if (read == 0) break;
            length += read;
            if (length > limit) return null;
        }
        return buffer.Length == length ? buffer : buffer[..length];
    }

    private const int FileTypeMask = 0xF000, FileTypePipe = 0x1000, FileTypeCharacterDevice = 0x2000,
        FileTypeBlockDevice = 0x6000, FileTypeRegular = 0x8000, FileTypeSocket = 0xC000;

    // statx has one layout on every Linux architecture: the mode is the 16-bit field at byte 28.
    private const int AtCurrentFolder = -100, StatxType = 1, StatxSize = 256, StatxModeOffset = 28;
    private static bool statxMissing;

    private static int? TypeOf(string path)
    {
        if (!OperatingSystem.IsLinux() || statxMissing) return null;
        var buffer = new byte[StatxSize];
        try
        {
            if (statx(AtCurrentFolder, path, 0, StatxType, buffer) != 0) return null;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            statxMissing = true;
            return null;
        }
        return BitConverter.ToUInt16(buffer, StatxModeOffset) & FileTypeMask;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
