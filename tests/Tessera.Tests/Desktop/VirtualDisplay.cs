using System.Diagnostics;

namespace Tessera.Tests.Desktop;

/// <summary>
/// An X display for a window test: a private Xvfb when it is installed (it picks a free display
/// number itself), else the display this session already has, else none.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly Process m_Server;

    /// <summary>The DISPLAY value to hand to a window, e.g. ":3".</summary>
    public string Name { get; }

    VirtualDisplay(string name, Process server)
    {
        Name = name;
        m_Server = server;
    }

    public static bool HasXvfb => FindOnPath("Xvfb") != null;

    /// <summary>Whether <see cref="Open"/> has a way to give a display on this machine.</summary>
    public static bool CanOpen => HasXvfb || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>A display to open windows on, or null when this machine has no way to show one.</summary>
    public static VirtualDisplay Open()
    {
        var xvfb = FindOnPath("Xvfb");
        if (xvfb != null) return StartXvfb(xvfb);
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        return string.IsNullOrEmpty(existing) ? null : new VirtualDisplay(existing, null);
    }

    /// <summary>A display of a private Xvfb, which a test may stop; null when Xvfb is not installed or does not start.</summary>
    public static VirtualDisplay OpenPrivate()
    {
        var xvfb = FindOnPath("Xvfb");
        return xvfb == null ? null : StartXvfb(xvfb);
    }

    static VirtualDisplay StartXvfb(string xvfb)
    {
        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // The server writes its display number once it accepts connections.
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(number.Result))
        {
            if (!server.HasExited) server.Kill();
            server.Dispose();
            return null;
        }
        return new VirtualDisplay(":" + number.Result.Trim(), server);
    }

    static string FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(dir => Path.Combine(dir, program))
            .FirstOrDefault(File.Exists);

    /// <summary>Stops the X server as a crash of it would: every window on it loses its connection.</summary>
    public void Stop()
    {
        if (m_Server == null) throw new InvalidOperationException("only a private Xvfb can be stopped");
        if (!m_Server.HasExited) m_Server.Kill();
        m_Server.WaitForExit(5000);
    }

    public void Dispose()
    {
        if (m_Server == null) return;
        if (!m_Server.HasExited)
        {
            m_Server.Kill();
            m_Server.WaitForExit(5000);
        }
        m_Server.Dispose();
    }
}
