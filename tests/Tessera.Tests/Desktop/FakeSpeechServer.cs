using System.Net.Sockets;
using System.Text;

namespace Tessera.Tests.Desktop;

/// <summary>
/// A speech service for the tests: a real Unix socket that answers the speech service's line
/// protocol as speech-dispatcher does and records what it was told, in order: every command,
/// and every text as "SPEAK [priority] text". It can be made to hold its answers back, to show
/// that the game never waits for it.
/// </summary>
public sealed class FakeSpeechServer : IDisposable
{
    readonly Socket m_Listener;
    readonly Thread m_Thread;
    readonly List<string> m_Log = new();
    readonly string m_Folder;
    volatile bool m_Closing;
    readonly ManualResetEventSlim m_Gate = new(true);
    readonly List<Socket> m_Clients = new();

    /// <summary>Holds every answer back until <see cref="Release"/>: a service that has stopped answering for now.</summary>
    public void Hold() => m_Gate.Reset();

    public void Release() => m_Gate.Set();

    public string SocketPath { get; }

    /// <summary>The address as SPEECHD_ADDRESS gives it.</summary>
    public string Address => "unix_socket:" + SocketPath;

    public FakeSpeechServer()
    {
        m_Folder = Directory.CreateTempSubdirectory("tessera-speech-").FullName;
        SocketPath = Path.Combine(m_Folder, "speechd.sock");
        m_Listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        m_Listener.Bind(new UnixDomainSocketEndPoint(SocketPath));
        m_Listener.Listen(4);
        m_Thread = new Thread(Serve) { IsBackground = true, Name = "Fake speech server" };
        m_Thread.Start();
    }

    /// <summary>Everything recorded so far.</summary>
    public List<string> Log
    {
        get { lock (m_Log) return new List<string>(m_Log); }
    }

    /// <summary>The texts spoken so far, without their priority.</summary>
    public List<string> Texts => Log.Where(l => l.StartsWith("SPEAK ")).Select(l => l[(l.IndexOf(']') + 2)..]).ToList();

    /// <summary>Waits (on the real clock: the writer is a thread of its own) until the log satisfies <paramref name="done"/>.</summary>
    public bool WaitFor(Func<List<string>, bool> done, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (done(Log)) return true;
            Thread.Sleep(10);
        }
        return done(Log);
    }

    void Record(string line)
    {
        lock (m_Log) m_Log.Add(line);
    }

    void Serve()
    {
        while (!m_Closing)
        {
            Socket client;
            try { client = m_Listener.Accept(); }
            catch (SocketException) { return; }
            catch (ObjectDisposedException) { return; }
            Record("CONNECT");
            lock (m_Clients) m_Clients.Add(client);
            new Thread(() => Talk(client)) { IsBackground = true }.Start();
        }
    }

    void Talk(Socket client)
    {
        using var stream = new NetworkStream(client, ownsSocket: true);
        using var reader = new StreamReader(stream, new UTF8Encoding(false));
        using var writer = new StreamWriter(stream, new UTF8Encoding(false)) { NewLine = "\r\n", AutoFlush = true };
        string priority = "message";
        try
        {
            while (reader.ReadLine() is { } line)
            {
                m_Gate.Wait();
                var words = line.Split(' ');
                switch (words[0].ToUpperInvariant())
                {
                    case "SPEAK":
                        writer.WriteLine("230 OK RECEIVING DATA");
                        var text = new List<string>();
                        while (reader.ReadLine() is { } data && data != ".") text.Add(data.StartsWith("..") ? data[1..] : data);
                        Record($"SPEAK [{priority}] " + string.Join("\n", text));
                        writer.WriteLine("225-21");
                        writer.WriteLine("225 OK MESSAGE QUEUED");
                        break;
                    case "CANCEL":
                        Record(line);
                        writer.WriteLine("213 OK CANCELED");
                        break;
                    case "SET":
                        Record(line);
                        if (words.Length > 3 && words[2].Equals("PRIORITY", StringComparison.OrdinalIgnoreCase)) priority = words[3];
                        writer.WriteLine("2" + (words.Length > 2 && words[2] == "RATE" ? "03 OK RATE SET" : "08 OK SET"));
                        break;
                    case "QUIT":
                        Record("QUIT");
                        writer.WriteLine("231 HAPPY HACKING");
                        return;
                    default:
                        Record(line);
                        writer.WriteLine("300 ERR UNKNOWN COMMAND");
                        break;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            // The game went away, or the service was closed under it.
        }
    }

    public void Dispose()
    {
        m_Closing = true;
        m_Gate.Set();
        m_Listener.Dispose();
        lock (m_Clients)
            foreach (var client in m_Clients)
            {
                try { client.Shutdown(SocketShutdown.Both); }
                catch (Exception ex) when (ex is SocketException or ObjectDisposedException) { }
                client.Dispose();
            }
        try { Directory.Delete(m_Folder, true); }
        catch (IOException) { }
    }
}
