/*
 * Checks where the engine keeps its data by starting the probe program with a prepared environment
 * and comparing the path it prints. A child process gives each case its own variables and leaves
 * those of the test run alone. The file names inside that directory are checked by direct calls.
 */
using System.Diagnostics;
using Longbow.Engine;
using Xunit;

namespace Longbow.Engine.Tests;

public class DataPathTests
{
    /// <summary>
    /// LONGBOW_DATA_DIR wins and is used as it stands. An empty or relative XDG path counts as
    /// unset, which leaves the home directory.
    /// </summary>
    [Theory]
    [InlineData("/tmp/lb-data", "/tmp/xdg", "/tmp/lb-data")]
    [InlineData(null, "/tmp/xdg", "/tmp/xdg/longbow")]
    [InlineData(null, null, "/home/robin/.local/share/longbow")]
    [InlineData(null, "relative/xdg", "/home/robin/.local/share/longbow")]
    [InlineData("", "", "/home/robin/.local/share/longbow")]
    public async Task Data_directory_follows_the_environment(string? longbowDir, string? xdg, string expected)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Probe.Dll);
        start.ArgumentList.Add("datadir");
        start.Environment["HOME"] = "/home/robin";
        Set(start, "LONGBOW_DATA_DIR", longbowDir);
        Set(start, "XDG_DATA_HOME", xdg);
        // The runtime itself needs a home for its own files; keep it where it was.
        start.Environment["DOTNET_CLI_HOME"] = Path.GetTempPath();
        using var probe = Process.Start(start)!;
        var output = await probe.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(60));
        await probe.WaitForExitAsync();
        Assert.Equal(expected, output.Trim());
    }

    static void Set(ProcessStartInfo start, string name, string? value)
    {
        // The child inherits a copy of this process's variables, so the unset case has to delete
        // the name.
        if (value == null) start.Environment.Remove(name);
        else start.Environment[name] = value;
    }

    [Fact]
    public void Files_sit_together_in_the_data_directory()
    {
        Assert.Equal(Path.Combine("/d", "prefs.db"), DataPaths.StoreFile("/d"));
        Assert.Equal(Path.Combine("/d", "longbow.log"), DataPaths.LogFile("/d"));
    }
}
