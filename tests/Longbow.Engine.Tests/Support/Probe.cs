using System.Reflection;

namespace Longbow.Engine.Tests;

/// <summary>The helper program the tests start as a second process (built with the tests).</summary>
public static class Probe
{
    public static string Dll =>
        typeof(Probe).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "StoreProbe").Value!;
}
