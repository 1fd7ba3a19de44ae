namespace Longbow.Engine;

/// <summary>
/// The <c>key = value</c> lines of the settings file beside the store. '#' at the start of a line or after a
/// space starts a comment; blank lines are skipped. A missing or unreadable file has no lines.
/// </summary>
public static class SettingsFile
{
    /// <summary>Every setting in file order; a line without '=' is reported and skipped.</summary>
    public static List<(string key, string value)> Read(string path, DebugLog? log = null)
    {
        var settings = new List<(string, string)>();
        string[] lines;
        try
        {
            if (!File.Exists(path)) return settings;
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning("Settings: cannot read " + path + ": " + e.Message);
            return settings;
        }
        foreach (var raw in lines)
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
    /// the file is added at its end. The file is replaced whole, so a failed write leaves the old one. False
    /// when it could not be written.
    /// </summary>
    public static bool Write(string path, string key, string value)
    {
        try
        {
            var lines = File.Exists(path) ? File.ReadAllLines(path).ToList() : new List<string>();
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
