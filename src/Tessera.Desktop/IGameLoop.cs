using Tessera.Desktop.Diagnostics;

namespace Tessera.Desktop;

/// <summary>Runs the frames of one world until it is told to stop, then closes it cleanly.</summary>
public interface IGameLoop
{
    /// <summary>Runs up to <paramref name="frames"/> frames (all when null); returns the exit code.</summary>
    int Run(int? frames, QuitSignal quit);

    /// <summary>What the frames run so far have cost.</summary>
    FrameStats Stats { get; }
}
