using System.Runtime.InteropServices;

namespace Tessera.Desktop;

/// <summary>
/// Turns Ctrl+C, a termination request and the closing of the terminal (a hang-up) into an
/// orderly close, so that the game still loses focus, quits and saves its preferences instead
/// of dying mid-frame.
/// </summary>
public sealed class QuitSignal : IDisposable
{
    readonly PosixSignalRegistration[] m_Registrations;
    volatile bool m_Requested;

    public QuitSignal()
    {
        m_Registrations = new[]
        {
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal),
        };
    }

    public bool Requested => m_Requested;

    void OnSignal(PosixSignalContext context)
    {
        // The frame loop closes the game; a second signal while it does is left to the default.
        context.Cancel = !m_Requested;
        m_Requested = true;
    }

    public void Dispose()
    {
        foreach (var r in m_Registrations) r.Dispose();
    }
}
