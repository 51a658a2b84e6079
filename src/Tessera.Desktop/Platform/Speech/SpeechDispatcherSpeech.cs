using System.Diagnostics;
using System.Net.Sockets;
using Tessera.Engine;
using Tessera.Platform;

namespace Tessera.Desktop.Platform.Speech;

/// <summary>
/// The desktop's speech: speech-dispatcher, reached over its socket in its own protocol. The
/// game's thread only puts texts on a short queue; a writer thread of its own connects (the
/// first time something is to be said), sends and reads the answers, so a slow or absent
/// service never holds a frame. A text that interrupts drops what waits on the queue and sends
/// CANCEL first, so that speech never lags behind the keys; other texts go as messages, which
/// the service says in order. The voice and the rate are the service's own settings; the game's
/// rate is a shift from them (SET self RATE, from -100 to 100), and the game names the language
/// its texts are in (SET self LANGUAGE), so that the service picks its voice for that language.
/// Without a service nothing is said and one line goes to the log; a service found later (it is
/// looked for again every half minute while there are texts) is used from then on.
/// </summary>
public sealed class SpeechDispatcherSpeech : ISpeechService, IDisposable
{
    /// <summary>Texts waiting at most; past it the oldest is dropped, being the stalest.</summary>
    public const int QUEUE_LIMIT = 8;

    /// <summary>Longest text sent; a longer one is cut.</summary>
    public const int MAX_TEXT_LENGTH = 4000;

    public const string CLIENT_COMPONENT = "tessera:game";

    static readonly TimeSpan RETRY_AFTER = TimeSpan.FromSeconds(30);
    static readonly TimeSpan SPAWN_WAIT = TimeSpan.FromSeconds(3);

    readonly record struct Item(string text, bool interrupt);

    readonly Func<string, string> m_Environment;
    readonly Func<SpeechAddress, bool> m_Spawn;
    readonly object m_Lock = new();
    readonly Queue<Item> m_Queue = new();
    bool m_CancelAsked;
    int m_Rate;
    bool m_RateChanged;
    string m_Language;
    bool m_LanguageChanged;
    bool m_Closing;
    Thread m_Writer;

    // The writer thread's own.
    SsipConnection m_Connection;
    string m_Priority;
    bool m_Spawned;
    bool m_ReportedMissing;
    long m_NextTry;

    /// <param name="environment">The environment's variables; the process's own unless a test gives others.</param>
    /// <param name="spawn">Starts the service on the default address, true when it started; the service's own start command unless a test watches it.</param>
    public SpeechDispatcherSpeech(Func<string, string> environment = null, Func<SpeechAddress, bool> spawn = null)
    {
        m_Environment = environment ?? Environment.GetEnvironmentVariable;
        m_Spawn = spawn ?? (address => SpawnService(address, m_Environment));
    }

    /// <summary>Texts sent to the service and queued by it, for the tests and the log.</summary>
    public int sent { get; private set; }

    public void Speak(string text, bool interrupt)
    {
        text = Clean(text);
        if (text.Length == 0) return;
        lock (m_Lock)
        {
            if (m_Closing) return;
            if (interrupt)
            {
                m_Queue.Clear();
                m_CancelAsked = true;
            }
            while (m_Queue.Count >= QUEUE_LIMIT) m_Queue.Dequeue();
            m_Queue.Enqueue(new Item(text, interrupt));
            Wake();
        }
    }

    public void Stop()
    {
        lock (m_Lock)
        {
            if (m_Closing || m_Writer == null) return;
            m_Queue.Clear();
            m_CancelAsked = true;
            Wake();
        }
    }

    public void SetRate(int rate)
    {
        rate = Math.Clamp(rate, -100, 100);
        lock (m_Lock)
        {
            if (rate == m_Rate && !m_RateChanged) return;
            m_Rate = rate;
            m_RateChanged = true;
            // A rate alone does not start the writer: it goes with the first text.
            if (m_Writer != null) Monitor.Pulse(m_Lock);
        }
    }

    public void SetLanguage(string code)
    {
        // A code is letters, digits and dashes: nothing else may reach the protocol's line.
        if (string.IsNullOrEmpty(code) || code.Length > 16 || !code.All(c => char.IsAsciiLetterOrDigit(c) || c == '-')) return;
        lock (m_Lock)
        {
            if (code == m_Language) return;
            m_Language = code;
            m_LanguageChanged = true;
            if (m_Writer != null) Monitor.Pulse(m_Lock);
        }
    }

    // Under the lock.
    void Wake()
    {
        if (m_Writer == null)
        {
            m_Writer = new Thread(Write) { IsBackground = true, Name = "Speech writer" };
            // The writer belongs to no world: the caller's does not flow into it, and its log lines go to the process's log.
            using (ExecutionContext.SuppressFlow()) m_Writer.Start();
        }
        Monitor.Pulse(m_Lock);
    }

    /// <summary>One line of plain text: controls become spaces, surrounding blanks go, and a very long text is cut.</summary>
    public static string Clean(string text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var chars = text.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (char.IsControl(chars[i])) chars[i] = ' ';
        var clean = new string(chars).Trim();
        return clean.Length <= MAX_TEXT_LENGTH ? clean : clean[..MAX_TEXT_LENGTH];
    }

    void Write()
    {
        while (true)
        {
            Item? item;
            bool cancel, rateChanged, languageChanged;
            int rate;
            string language;
            lock (m_Lock)
            {
                while (!m_Closing && m_Queue.Count == 0 && !m_CancelAsked && !m_RateChanged && !m_LanguageChanged) Monitor.Wait(m_Lock);
                if (m_Closing) break;
                cancel = m_CancelAsked;
                rateChanged = m_RateChanged;
                rate = m_Rate;
                languageChanged = m_LanguageChanged;
                language = m_Language;
                item = m_Queue.Count > 0 ? m_Queue.Dequeue() : null;
                m_CancelAsked = false;
                m_RateChanged = false;
                m_LanguageChanged = false;
            }
            // Unconnected, nothing is being said to cancel, and the rate goes with the connection a text opens.
            if (m_Connection == null)
            {
                if (item == null || !Connect(rate, language)) continue;
                rateChanged = false;
                languageChanged = false;
            }
            try
            {
                if (cancel) m_Connection.Command("CANCEL self");
                if (rateChanged) m_Connection.Command("SET self RATE " + rate);
                if (languageChanged && language != null) m_Connection.Command("SET self LANGUAGE " + language);
                if (item is { } say) Say(say);
            }
            catch (Exception ex) when (ex is IOException or SocketException or ObjectDisposedException)
            {
                Logger.e("Speech | the speech service stopped answering:", ex.Message);
                Drop();
            }
        }
        Quit();
    }

    void Say(Item item)
    {
        // Interrupting texts are of the priority that interrupts itself; the others queue up in order.
        var priority = item.interrupt ? "text" : "message";
        if (priority != m_Priority)
        {
            m_Connection.Command("SET self PRIORITY " + priority);
            m_Priority = priority;
        }
        if (m_Connection.Speak(item.text)) sent++;
    }

    bool Connect(int rate, string language)
    {
        if (Stopwatch.GetTimestamp() < m_NextTry) return false;
        var address = SpeechAddress.Resolve(m_Environment, out var problem);
        if (address == null)
        {
            Missing(problem);
            return false;
        }
        m_Connection = TryOpen(address);
        if (m_Connection == null && address.IsDefault && !m_Spawned)
        {
            // The service's own clients start it when it is not running: so does the game, once.
            m_Spawned = true;
            if (m_Spawn(address)) m_Connection = OpenWithin(address, SPAWN_WAIT);
        }
        if (m_Connection == null)
        {
            Missing("nothing answers at " + address);
            return false;
        }
        try
        {
            m_Connection.Command($"SET self CLIENT_NAME {UserName()}:{CLIENT_COMPONENT}");
            if (rate != 0) m_Connection.Command("SET self RATE " + rate);
            if (language != null) m_Connection.Command("SET self LANGUAGE " + language);
            m_Priority = null;
        }
        catch (Exception ex) when (ex is IOException or SocketException)
        {
            Drop();
            Missing($"{address} did not answer: {ex.Message}");
            return false;
        }
        Logger.d("Speech | speaking through", address);
        m_ReportedMissing = false;
        return true;
    }

    void Missing(string why)
    {
        m_NextTry = Stopwatch.GetTimestamp() + (long)(RETRY_AFTER.TotalSeconds * Stopwatch.Frequency);
        if (m_ReportedMissing) return;
        m_ReportedMissing = true;
        Logger.d("Speech | no speech service, nothing is said:", why);
    }

    static SsipConnection TryOpen(SpeechAddress address)
    {
        try { return SsipConnection.Open(address); }
        catch (Exception ex) when (ex is SocketException or IOException) { return null; }
    }

    // The service writes its socket a moment after its start returns.
    static SsipConnection OpenWithin(SpeechAddress address, TimeSpan wait)
    {
        var until = Stopwatch.GetTimestamp() + (long)(wait.TotalSeconds * Stopwatch.Frequency);
        while (true)
        {
            var connection = TryOpen(address);
            if (connection != null || Stopwatch.GetTimestamp() > until) return connection;
            Thread.Sleep(100);
        }
    }

    // SSIP's client names are user:application:component, a colon in a user name would break it.
    static string UserName()
    {
        var name = Environment.UserName.Replace(':', '_').Replace(' ', '_');
        return name.Length == 0 ? "user" : name;
    }

    void Drop()
    {
        m_Connection?.Dispose();
        m_Connection = null;
        m_Priority = null;
    }

    void Quit()
    {
        if (m_Connection == null) return;
        try { m_Connection.Command("QUIT"); }
        catch (Exception ex) when (ex is IOException or SocketException or ObjectDisposedException)
        {
            // Going anyway.
        }
        Drop();
    }

    /// <summary>
    /// Starts the service as its own clients do, <c>speech-dispatcher --spawn</c> (or
    /// <c>$SPEECHD_CMD</c>), on the user's socket; its output goes nowhere. True when it said it started.
    /// </summary>
    static bool SpawnService(SpeechAddress address, Func<string, string> env)
    {
        var command = env("SPEECHD_CMD");
        var start = new ProcessStartInfo(string.IsNullOrWhiteSpace(command) ? "speech-dispatcher" : command)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var argument in new[] { "--spawn", "--communication-method", "unix_socket", "--socket-path", address.SocketPath })
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return false;
            process.StandardInput.Close();
            process.OutputDataReceived += static (_, _) => { };
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (!process.WaitForExit((int)SPAWN_WAIT.TotalMilliseconds)) return true;
            return process.ExitCode == 0;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return false;
        }
    }

    /// <summary>Says goodbye to the service; what still waits is dropped. Waits a moment at most for the writer.</summary>
    public void Dispose()
    {
        Thread writer;
        lock (m_Lock)
        {
            if (m_Closing) return;
            m_Closing = true;
            m_Queue.Clear();
            writer = m_Writer;
            Monitor.Pulse(m_Lock);
        }
        writer?.Join(TimeSpan.FromSeconds(1));
    }
}
