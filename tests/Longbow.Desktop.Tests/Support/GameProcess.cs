/*
 * Starts the game in a child process with its own display, sound and data settings, then returns
 * the exit code and both output streams once it has ended.
 */
using System.Diagnostics;

namespace Longbow.Desktop.Tests;

/// <summary>Runs the real game executable (built beside the tests) and collects what it printed.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Out, string Err);

    public static Result Run(string? display, string dataDir, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Longbow.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // A null display removes any inherited DISPLAY, so the game runs as if there were no
        // screen.
        if (display != null) psi.Environment["DISPLAY"] = display;
        else psi.Environment.Remove("DISPLAY");
        // No sound card here: give ALSA a device that swallows everything.
        var asound = Path.Combine(dataDir, "..", "asound-null.conf");
        // The file lands beside dataDir, not inside it. The parent folder must exist, but dataDir
        // need not, so a test can still tell whether the game created it.
        File.WriteAllText(asound, "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        psi.Environment["ALSA_CONFIG_PATH"] = Path.GetFullPath(asound);
        psi.Environment["LONGBOW_DATA_DIR"] = dataDir;
        using var p = Process.Start(psi)!;
        // Both streams are read while the game runs; a full pipe would otherwise block it and it
        // would never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); throw new TimeoutException("the game did not quit: " + string.Join(' ', args)); }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
