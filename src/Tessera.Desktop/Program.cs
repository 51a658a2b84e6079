using System.Runtime;
using System.Runtime.InteropServices;
using Tessera.Desktop.Options;
using Tessera.Desktop.Platform;

namespace Tessera.Desktop;

public static partial class Program
{
    const string JIT_PROFILE = "startup.jit";

    public static int Main(string[] args)
    {
        DoWithoutInputMethod();
        CompileAheadOnOtherCores();
        var options = new DesktopCommandLine().Parse(args, Console.Out, Console.Error, out int exitCode);
        return options == null ? exitCode : GameLauncher.Launch(options);
    }

    /// <summary>
    /// The game reads keys, never typed text, so its window needs no input method; without one,
    /// X11 does not read the compose tables as the window opens, a sixth of its opening. Set
    /// first, before any thread of the game's could read the environment.
    /// </summary>
    static void DoWithoutInputMethod()
    {
        if (OperatingSystem.IsLinux()) setenv("XMODIFIERS", "@im=none", 1);
    }

    /// <summary>
    /// Most of the start is compiling the game's code. The methods the last start compiled are
    /// listed in the cache folder and compiled again on other cores while this start needs them.
    /// </summary>
    static void CompileAheadOnOtherCores()
    {
        // The natively compiled game has nothing left to compile.
        if (!System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeCompiled) return;
        var folder = CacheFolder.Resolve();
        if (folder == null) return;
        try { Directory.CreateDirectory(folder); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Without the list the start only takes longer.
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(JIT_PROFILE);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
