using Tessera.Game;
using Tessera.Platform;

namespace Tessera.Desktop.Options;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    /// <summary>The seed of every random draw; null picks one from the clock (and logs it).</summary>
    public int? Seed { get; init; }

    /// <summary>The folder of the preferences and the log; null means the usual per-user folder.</summary>
    public string DataDir { get; init; }

    /// <summary>Runs without a window, stepping fixed 60 Hz frames as fast as it can.</summary>
    public bool Headless { get; init; }

    /// <summary>Stops after this many frames; null runs until the player closes the game.</summary>
    public int? Frames { get; init; }

    /// <summary>Where the last frame is saved as a PNG, or null.</summary>
    public string Screenshot { get; init; }

    /// <summary>A bot plays classic games through the real input path instead of the mouse.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The bot's hand: the mouse, or the keyboard alone.</summary>
    public AutoPlayerInput AutoplayInput { get; init; } = AutoPlayerInput.Mouse;

    /// <summary>The window size asked for; null opens the default size fitted to the monitor.</summary>
    public WindowSize? Window { get; init; }

    /// <summary>Where the game goes after start-up; <see cref="StartDestination.Auto"/> lets start-up decide.</summary>
    public StartDestination Open { get; init; } = StartDestination.Auto;

    /// <summary>The ad network: the house's own cards by default, or none, where nothing ever fills.</summary>
    public AdsChoice Ads { get; init; } = AdsChoice.House;

    /// <summary>Where the remote configuration is read from; null reads the document shipped with the game.</summary>
    public IRemoteDocumentSource RemoteConfig { get; init; }

    /// <summary>The day the daily challenge plays (the local date without it).</summary>
    public DateOnly? Date { get; init; }
    /// <summary>The language asked for with --lang; null takes the player's choice, else the system's.</summary>
    public Tessera.Languages.Language Language { get; init; }

    /// <summary>Prints, at exit, one line of what the frames cost (<see cref="Diagnostics.FrameStats"/>).</summary>
    public bool Stats { get; init; }

    /// <summary>Echoes every log line to the console; without it the console has the start line, warnings and errors.</summary>
    public bool Verbose { get; init; }
    /// <summary>The game speaks through the desktop's speech service for this run, whatever the stored "Speak" switch says.</summary>
    public bool Speech { get; init; }
}
