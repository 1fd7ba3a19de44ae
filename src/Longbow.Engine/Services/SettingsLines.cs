namespace Longbow.Engine;

/// <summary>
/// The <c>key = value</c> lines of the settings file beside the store (<see cref="DataPaths.SettingsFile"/>).
/// '#' at the start of a line or after a space starts a comment; blank lines are skipped. A file that cannot be
/// read as settings (unreadable, a pipe or a device, larger than any settings file) has no lines and says why;
/// it never stops or holds up the start.
/// </summary>
public static class SettingsLines
{
    /// <summary>Far more than every setting with a long comment; anything bigger is not a settings file.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>Every setting in file order; a line without '=' is reported and skipped.</summary>
    public static List<(string key, string value)> Read(string path, DebugLog? log = null)
    {
        var settings = new List<(string, string)>();
        foreach (var raw in Lines(path, log) ?? new List<string>())
        {
            var line = WithoutComment(raw).Trim();
            if (line.Length == 0) continue;
            int eq = line.IndexOf('=');
            if (eq <= 0) { log?.Warning("Settings: ignored line \"" + line + "\""); continue; }
            settings.Add((line[..eq].Trim(), line[(eq + 1)..].Trim()));
        }
        return settings;
    }

    /// <summary>
    /// Sets one key, keeping every other line and the key's own comment as the player wrote them; a key not in
    /// the file is added at its end. The file is replaced whole, so a failed write leaves the old one, and a file
    /// that is not a settings file is left alone. False when nothing was written.
    /// </summary>
    public static bool Write(string path, string key, string value)
    {
        try
        {
            List<string> lines;
            if (!File.Exists(path) || new FileInfo(path).Length == 0) lines = new List<string>();
            else if (Lines(path, null) is { } read) lines = read;
            else return false;
            int at = lines.FindIndex(l => KeyOf(l) == key);
            if (at >= 0)
            {
                var raw = lines[at];
                var comment = raw[WithoutComment(raw).Length..];
                lines[at] = key + " = " + value + (comment.Length > 0 ? "   " + comment.TrimStart() : "");
            }
            else lines.Add(key + " = " + value);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
            Directory.CreateDirectory(dir);
            var temp = Path.Combine(dir, Path.GetFileName(path) + ".tmp");
            File.WriteAllLines(temp, lines);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The file's lines, or null for the defaults: missing, not a plain file, too large or unreadable.</summary>
    static List<string>? Lines(string path, DebugLog? log)
    {
        try
        {
            var info = new FileInfo(path);
            // A link's own size says nothing of what it points at.
            if (info.LinkTarget != null && info.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target) info = target;
            if (!info.Exists) return null;
            // Pipes, devices and sockets have no size: only a file with something in it is opened, so a pipe
            // cannot hold up the start and a device cannot feed it forever.
            if (info.Length == 0)
            {
                log?.Warning($"Settings file {path} is empty or not a plain file; using the defaults");
                return null;
            }
            var bytes = new byte[MaxFileBytes + 1];
            int read;
            if (info.Length <= MaxFileBytes)
                using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1))
                    read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            else read = bytes.Length;
            if (read > MaxFileBytes)
            {
                log?.Warning($"Settings file {path} is larger than {MaxFileBytes / 1024} KiB; using the defaults");
                return null;
            }
            using var reader = new StreamReader(new MemoryStream(bytes, 0, read), detectEncodingFromByteOrderMarks: true);
            var lines = new List<string>();
            while (reader.ReadLine() is { } line) lines.Add(line);
            return lines;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"Settings file {path} cannot be read ({e.Message}); using the defaults");
            return null;
        }
    }

    static string? KeyOf(string raw)
    {
        var line = WithoutComment(raw);
        int eq = line.IndexOf('=');
        return eq <= 0 ? null : line[..eq].Trim();
    }

    static string WithoutComment(string line)
    {
        int hash = line.IndexOf('#');
        while (hash > 0 && !char.IsWhiteSpace(line[hash - 1])) hash = line.IndexOf('#', hash + 1);
        return hash >= 0 ? line[..hash] : line;
    }
}
