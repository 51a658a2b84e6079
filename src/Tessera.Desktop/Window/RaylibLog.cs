using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tessera.Engine;

namespace Tessera.Desktop.Window;

/// <summary>
/// The window library's own lines go to the game's log instead of straight to the console:
/// its notes as debug lines, its warnings and errors as errors (which the console shows too).
/// </summary>
internal static unsafe class RaylibLog
{
    static int s_Installed;

    /// <summary>Takes over the library's lines; once per process, before anything of the library runs.</summary>
    public static void Install()
    {
        if (Interlocked.Exchange(ref s_Installed, 1) == 1) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Write);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Write(int level, sbyte* text, sbyte* args)
    {
        // Nothing may be thrown back into the library's code.
        try
        {
            var line = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            if (level >= (int)TraceLogLevel.Warning) Logger.e("Window library:", line);
            else Logger.d("Window library:", line);
        }
        catch (Exception)
        {
            // The line is lost.
        }
    }
}
