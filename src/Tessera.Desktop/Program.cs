using Tessera.Desktop.Options;

namespace Tessera.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = new DesktopCommandLine().Parse(args, Console.Out, Console.Error, out int exitCode);
        return options == null ? exitCode : GameLauncher.Launch(options);
    }
}
