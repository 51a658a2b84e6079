using System.Diagnostics;
using Tessera.Desktop.Diagnostics;
using Tessera.Desktop.Options;
using Tessera.Game;
using Tessera.Scenes;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Preferences;
using Tessera.Platform;

namespace Tessera.Desktop;

/// <summary>
/// The game without a window: the same scenes stepped by a headless host at fixed 60 Hz frames
/// on a simulated clock, as fast as the machine allows.
/// </summary>
public sealed class HeadlessLoop : IGameLoop
{
    readonly HeadlessHost m_Host;
    readonly IPreferenceStore m_Preferences;
    readonly AutoPlayer m_AutoPlayer;

    /// <summary>
    /// Without <paramref name="ads"/> asked for, nothing ever fills, as for any headless world;
    /// without <paramref name="services"/>, the world has the default outside services.
    /// </summary>
    public HeadlessLoop(int seed, IPreferenceStore preferences, WindowSize screen, bool autoplay = false, StartDestination open = default,
        AdsChoice ads = AdsChoice.None, PlatformServiceSet services = null, AutoPlayerInput input = AutoPlayerInput.Mouse, bool speech = false)
    {
        m_Preferences = preferences;
        m_Host = new HeadlessHost(seed, preferences, screen.Width, screen.Height);
        GameLauncher.UseServices(services, ads, speech);
        m_AutoPlayer = GameScenes.Start(autoplay ? AutoPlayerPace.Fastest : null, open, input);
    }

    public Runtime Runtime => m_Host.Runtime;

    public FrameStats Stats { get; } = new();

    public int Run(int? frames, QuitSignal quit)
    {
        var clock = new Stopwatch();
        int stepped = 0;
        for (; frames == null || stepped < frames; stepped++)
        {
            if (Runtime.QuitRequested || (quit?.Requested ?? false)) break;
            Stats.BeginFrame();
            long start = Stopwatch.GetTimestamp();
            clock.Start();
            m_Host.Step();
            clock.Stop();
            Stats.Lap(FramePart.Update, start);
            Stats.FirstFrameShown();
            Stats.EndFrame();
        }
        m_Host.Quit();
        m_Preferences.Save();
        Logger.d("Headless run ended after", Time.frameCount, "frames");
        if (m_AutoPlayer != null)
            Console.WriteLine(m_AutoPlayer.Summary(stepped, stepped == 0 ? 0 : clock.Elapsed.TotalMilliseconds / stepped));
        return 0;
    }
}
