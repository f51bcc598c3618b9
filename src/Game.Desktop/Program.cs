namespace Game.Desktop;

/// The desktop host: a native window that runs the engine's main loop, feeds it input and draws it.
public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args);
        if (options.Error != null) { Console.Error.WriteLine(options.Error); Console.Error.WriteLine(DesktopOptions.Usage); return 2; }
        return new DesktopHost(options).Run();
    }
}
