namespace Longbow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("Longbow: the desktop host is not built yet.");
        return 0;
    }
}
