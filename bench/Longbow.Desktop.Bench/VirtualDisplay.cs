using System.Diagnostics;

namespace Longbow.Desktop.Bench;

/// <summary>Starts a private Xvfb when there is no display, so the bench runs on a headless machine.</summary>
sealed class VirtualDisplay : IDisposable
{
    Process? _xvfb;

    [System.Runtime.InteropServices.DllImport("libc", CharSet = System.Runtime.InteropServices.CharSet.Ansi)]
    static extern int setenv(string name, string value, int overwrite);

    public static VirtualDisplay Ensure()
    {
        var d = new VirtualDisplay();
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return d;
        var psi = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1920x1080x24 -nolisten tcp")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        d._xvfb = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb is not installed (apt-get install xvfb)");
        d._xvfb.ErrorDataReceived += (_, _) => { };
        d._xvfb.BeginErrorReadLine();
        var n = d._xvfb.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb reported no display");
        // GLFW reads the C environment, which Environment.SetEnvironmentVariable does not change on Linux.
        Environment.SetEnvironmentVariable("DISPLAY", ":" + n.Trim());
        _ = setenv("DISPLAY", ":" + n.Trim(), 1);
        return d;
    }

    public void Dispose()
    {
        if (_xvfb == null) return;
        try { _xvfb.Kill(); _xvfb.WaitForExit(5000); } catch (InvalidOperationException) { }
        _xvfb.Dispose();
    }
}
