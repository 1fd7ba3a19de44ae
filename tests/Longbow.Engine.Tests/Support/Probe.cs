using System.Diagnostics;
using System.Reflection;

namespace Longbow.Engine.Tests;

/// <summary>The helper program the tests start as a second process (built with the tests).</summary>
public static class Probe
{
    public static string Dll =>
        typeof(Probe).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "StoreProbe").Value!;

    /// <summary>
    /// Runs the probe as a user a file's mode applies to: as root (who may read and write anything), as the
    /// user nobody; otherwise as ourselves. Returns its exit code and everything it printed.
    /// </summary>
    public static (int code, string output) RunAsOrdinaryUser(params string[] args)
    {
        var root = Environment.IsPrivilegedProcess;
        var command = new List<string>();
        if (root) command.AddRange(new[] { "setpriv", "--reuid=65534", "--regid=65534", "--clear-groups" });
        command.AddRange(new[] { "dotnet", root ? ReachableDll.Value : Dll });
        command.AddRange(args);
        return Run(command);
    }

    /// <summary>The probe where the user nobody can read it: where it was built, or else a copy in the temp folder.</summary>
    static readonly Lazy<string> ReachableDll = new(() =>
    {
        if (Run(new List<string> { "setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "test", "-r", Dll }).code == 0) return Dll;
        var from = Path.GetDirectoryName(Dll)!;
        var to = Path.Combine(Path.GetTempPath(), "longbow-probe-" + Guid.NewGuid().ToString("N"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(to, recursive: true); } catch (IOException) { }
        };
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return Path.Combine(to, Path.GetFileName(Dll));
    });

    static (int code, string output) Run(List<string> command)
    {
        var start = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in command.Skip(1)) start.ArgumentList.Add(a);
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120))) { p.Kill(); throw new TimeoutException(command[0] + " did not finish"); }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Lets the probe's user into a folder the test made: read and list, and write only when asked.</summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public static void OpenFolder(string dir, bool writable)
    {
        const UnixFileMode list = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute |
                                  UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        File.SetUnixFileMode(dir, writable ? list | UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite : list);
    }
}
