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
        var start = new ProcessStartInfo(Environment.IsPrivilegedProcess ? "setpriv" : "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        if (Environment.IsPrivilegedProcess)
            foreach (var a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet" }) start.ArgumentList.Add(a);
        start.ArgumentList.Add(Dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120))) { p.Kill(); throw new TimeoutException("probe did not finish"); }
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
