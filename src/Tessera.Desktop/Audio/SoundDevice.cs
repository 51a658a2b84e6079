using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tessera.Engine;

namespace Tessera.Desktop.Audio;

/// <summary>
/// Whether the machine has somewhere to play sound, asked before the sound layer opens a
/// device; and, on Linux, the sound library's own complaints (ALSA writes them to the console
/// itself) sent to the game's log instead.
/// </summary>
internal static unsafe partial class SoundDevice
{
    const string ALSA = "libasound.so.2";

    static int s_Quietened;

    /// <summary>
    /// False only where it is sure there is none: on Linux, no sound card and no sound server's
    /// socket (PulseAudio or PipeWire). Elsewhere the sound layer is trusted to find out.
    /// </summary>
    public static bool Present() =>
        !OperatingSystem.IsLinux() || PresentOnLinux(Environment.GetEnvironmentVariable, path => File.Exists(path) || Directory.Exists(path), AnyAlsaCard);

    /// <summary>The question on Linux, given how to read the environment, whether a path is there, and whether ALSA has a card.</summary>
    internal static bool PresentOnLinux(Func<string, string> environment, Func<string, bool> exists, Func<bool> anyAlsaCard)
    {
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return true;
        var runtime = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (exists(Path.Combine(runtime, "pulse", "native")) || exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        return anyAlsaCard();
    }

    /// <summary>Sends ALSA's complaints to the log; once per process, harmless where there is no ALSA.</summary>
    public static void QuietenAlsa()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref s_Quietened, 1) == 1) return;
        try { snd_lib_error_set_handler(&AlsaComplaint); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without ALSA there is nobody to complain.
        }
    }

    static bool AnyAlsaCard()
    {
        try
        {
            int card = -1;
            return snd_card_next(&card) == 0 && card >= 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // ALSA's handler takes a format and its arguments after it; the format alone tells what went wrong.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void AlsaComplaint(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            Logger.d("Sound library (ALSA):", Marshal.PtrToStringUTF8((nint)function), Marshal.PtrToStringUTF8((nint)format), "error", error);
        }
        catch (Exception)
        {
            // The line is lost.
        }
    }

    [LibraryImport(ALSA)]
    private static partial int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);

    [LibraryImport(ALSA)]
    private static partial int snd_card_next(int* card);
}
