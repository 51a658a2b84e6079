using Tessera.Desktop.Options;
using Tessera.Engine;
using Tessera.Engine.Hosting;
using Tessera.Engine.Preferences;

namespace Tessera.Desktop;

/// <summary>
/// The game without a window: the same scenes stepped by a headless host at fixed 60 Hz frames
/// on a simulated clock, as fast as the machine allows.
/// </summary>
public sealed class HeadlessLoop : IGameLoop
{
    readonly HeadlessHost m_Host;
    readonly IPreferenceStore m_Preferences;

    public HeadlessLoop(int seed, IPreferenceStore preferences, WindowSize screen)
    {
        m_Preferences = preferences;
        m_Host = new HeadlessHost(seed, preferences, screen.Width, screen.Height);
        GameLauncher.StartGame();
    }

    public Runtime Runtime => m_Host.Runtime;

    public int Run(int? frames, QuitSignal quit)
    {
        for (int i = 0; frames == null || i < frames; i++)
        {
            if (Runtime.QuitRequested || (quit?.Requested ?? false)) break;
            m_Host.Step();
        }
        m_Host.Quit();
        m_Preferences.Save();
        Logger.d("Headless run ended after", Time.frameCount, "frames");
        return 0;
    }
}
