using System.Diagnostics;

namespace Longbow.Engine.Tests;

/// <summary>
/// Marks a file immutable (chattr +i): no one, root included, may write, rename or remove it. Root here owns
/// every file, so a file mode alone would not stop the store writing.
/// </summary>
public static class Immutable
{
    /// <summary>False when this user or file system cannot mark files immutable.</summary>
    public static bool Set(string path) => Environment.IsPrivilegedProcess && Chattr("+i", path);

    public static void Clear(string path)
    {
        if (Environment.IsPrivilegedProcess && File.Exists(path)) Chattr("-i", path);
    }

    static bool Chattr(string flag, string path)
    {
        try
        {
            var start = new ProcessStartInfo("chattr") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(flag);
            start.ArgumentList.Add(path);
            using var p = Process.Start(start)!;
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }
}
