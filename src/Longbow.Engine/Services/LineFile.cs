using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Longbow.Engine;

/// <summary>
/// A text file that lines are appended to: the log and the analytics events. Each line goes to the file as it
/// is written, whole. A line that cannot be written (full disk, a file gone away) is dropped, with one warning
/// to stderr for each run of failures; the next line tries again. Nothing here throws once the file is open.
/// </summary>
internal sealed class LineFile : IDisposable
{
    readonly FileStream _stream;
    bool _failing;

    public string Path { get; }

    LineFile(string path, FileStream stream)
    {
        Path = path;
        _stream = stream;
    }

    /// <summary>Opens <paramref name="path"/> to append to, making its folder; throws when that cannot be done.</summary>
    public static LineFile Open(string path)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
        // Unbuffered, so a failed line is not kept and written again in front of the next one.
        return new LineFile(path, OperatingSystem.IsLinux()
            ? OpenWithoutWaiting(path)
            : new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));
    }

    // A pipe in the file's place holds an ordinary open until something reads it, and the game would never start.
    // Opened without waiting, a pipe that nobody reads is refused at once and one that is read gets the lines; a
    // plain file appends as before.
    const int WriteOnly = 0x1, Create = 0x40, AtEnd = 0x400, NoWait = 0x800, CloseOnExec = 0x80000, ReadWriteAll = 0x1B6;

    static FileStream OpenWithoutWaiting(string path)
    {
        int fd = open(path, WriteOnly | Create | AtEnd | NoWait | CloseOnExec, ReadWriteAll);
        if (fd < 0) throw new IOException($"{path}: {Marshal.GetLastPInvokeErrorMessage()}");
        return new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write, bufferSize: 0);
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    public void Append(string line)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(line) + 1];
        Encoding.UTF8.GetBytes(line, bytes);
        bytes[^1] = (byte)'\n';
        try
        {
            _stream.Write(bytes);
            _failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException)
        {
            if (_failing) return;
            _failing = true;
            Stderr($"WARN Cannot write to {Path} ({e.Message}); its lines are dropped until it can be written again");
        }
    }

    /// <summary>A line to stderr, which may itself be a full disk: then the line is lost, never thrown.</summary>
    public static void Stderr(string text)
    {
        try { Console.Error.WriteLine(text); }
        catch (IOException) { }
    }

    public void Dispose()
    {
        try { _stream.Dispose(); }
        catch (IOException) { }
    }
}
