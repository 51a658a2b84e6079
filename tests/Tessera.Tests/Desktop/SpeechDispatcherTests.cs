/*
 * Drives the speech client against a fake server that records the commands it receives, and checks
 * address lookup, text cleaning, queueing, settings and a missing or vanishing service. The client
 * sends in the background, so a test speaks, waits until the server's log or the process log shows
 * the expected line, and only then compares. Holding the server's answers lets texts pile up in
 * the queue in a controlled way. The log sink is global to the process, which is why the tests
 * that replace it restore it and why the class sits in the host collection.
 */
using Tessera.Desktop.Platform.Speech;
using Tessera.Engine;

namespace Tessera.Tests.Desktop;

/// <summary>The desktop's speech client against a fake speech service on a real Unix socket.</summary>
[Collection(HostCollection.Name)]
public class SpeechDispatcherTests
{
    /// <summary>
    /// A variable that is not listed and one listed with null both read as null, so a row can leave
    /// a variable unset by passing null.
    /// </summary>
    static Func<string, string> Env(params (string name, string value)[] variables)
    {
        var map = variables.ToDictionary(v => v.name, v => v.value);
        return name => map.GetValueOrDefault(name);
    }

    /// <summary>
    /// A usable given address wins; a malformed one gives null instead of falling back to a folder.
    /// Without one, the socket is sought under an absolute XDG_RUNTIME_DIR, then XDG_CACHE_HOME,
    /// then .cache in HOME: with "relative" as runtime folder and /home/p as home, the result lies
    /// under /home/p/.cache. Port 70000 is refused because ports end at 65535. The last column is
    /// true only where the client worked out the socket path itself.
    /// </summary>
    public static TheoryData<string, string, string, string, string, bool> Addresses => new()
    {
        // SPEECHD_ADDRESS, XDG_RUNTIME_DIR, XDG_CACHE_HOME, HOME → the address (or null), whether the service may be started on it
        { "unix_socket:/tmp/my speech.sock", "/run/user/5", null, "/home/p", "unix_socket:/tmp/my speech.sock", false },
        { "unix_socket", "/run/user/5", null, "/home/p", "unix_socket:/run/user/5/speech-dispatcher/speechd.sock", true },
        { "inet_socket", null, null, null, "inet_socket:127.0.0.1:6560", false },
        { "inet_socket:192.168.0.34", null, null, null, "inet_socket:192.168.0.34:6560", false },
        { "inet_socket:192.168.0.34:6563", null, null, null, "inet_socket:192.168.0.34:6563", false },
        { "inet_socket:host:port", null, null, null, null, false },
        { "inet_socket:host:70000", null, null, null, null, false },
        { "unix_socket:relative.sock", "/run/user/5", null, null, null, false },
        { "tcp:localhost", "/run/user/5", null, null, null, false },
        { null, "/run/user/5", "/c", "/home/p", "unix_socket:/run/user/5/speech-dispatcher/speechd.sock", true },
        { "  ", "/run/user/5", "/c", "/home/p", "unix_socket:/run/user/5/speech-dispatcher/speechd.sock", true },
        { null, null, "/c", "/home/p", "unix_socket:/c/speech-dispatcher/speechd.sock", true },
        { null, "relative", null, "/home/p", "unix_socket:/home/p/.cache/speech-dispatcher/speechd.sock", true },
        { null, null, null, null, null, false },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void The_service_is_found_where_its_own_client_library_looks(string given, string runtime, string cache, string home, string expected, bool mayStart)
    {
        var address = SpeechAddress.Resolve(Env((SpeechAddress.VARIABLE, given), ("XDG_RUNTIME_DIR", runtime), ("XDG_CACHE_HOME", cache), ("HOME", home)), out var problem);

        Assert.Equal(expected, address?.ToString());
        // Without an address the last column is not compared; what counts then is that a reason is
        // given for the log.
        if (address == null) Assert.False(string.IsNullOrEmpty(problem));
        else Assert.Equal(mayStart, address.IsDefault);
    }

    /// <summary>
    /// Line breaks and tabs turn into spaces one for one before the ends are trimmed, so \r\n in
    /// the middle leaves two spaces. Null becomes an empty text.
    /// </summary>
    [Theory]
    [InlineData("piece 2: an L", "piece 2: an L")]
    [InlineData("  two\r\nlines\t ", "two  lines")]
    [InlineData("\u0007", "")]
    [InlineData(null, "")]
    public void A_text_goes_as_one_clean_line(string text, string sent) => Assert.Equal(sent, SpeechDispatcherSpeech.Clean(text));

    /// <summary>
    /// The server's address goes in through the variable, so it counts as named by the player, and
    /// the default spawn callback throws if it is called at all.
    /// </summary>
    static SpeechDispatcherSpeech ClientOf(FakeSpeechServer server, Func<SpeechAddress, bool> spawn = null) =>
        new(Env((SpeechAddress.VARIABLE, server.Address)), spawn ?? (_ => throw new InvalidOperationException("a service the player named is never started")));

    [Fact]
    public void An_interrupting_text_drops_what_waits_and_cancels_what_is_said_and_a_stuck_service_never_holds_the_caller()
    {
        using var server = new FakeSpeechServer();
        using var client = ClientOf(server);
        // Holding the answers before the first text keeps the writer busy with it, so the texts
        // that follow have to queue.
        server.Hold();
        client.Speak("first", interrupt: false);
        // The writer has taken the first text and waits on the service's answer.
        Assert.True(server.WaitFor(log => log.Contains("CONNECT")));
        for (int i = 1; i <= 12; i++) client.Speak("stale " + i, interrupt: false);
        client.Speak("column 4, row 7, fits.", interrupt: true);
        server.Release();

        Assert.True(server.WaitFor(log => log.Any(l => l.EndsWith("row 7, fits."))));
        var log = server.Log.Where(l => l != "CONNECT" && !l.StartsWith("SET self CLIENT_NAME")).ToList();
        // The twelve stale texts are gone, while "first" is still said because the writer had
        // already taken it. CANCEL comes before the new priority and text, so that it cannot cut
        // off the text it makes way for.
        Assert.Equal(new[] { "SET self PRIORITY message", "SPEAK [message] first", "CANCEL self", "SET self PRIORITY text", "SPEAK [text] column 4, row 7, fits." }, log);
    }

    [Fact]
    public void Past_its_limit_the_queue_drops_its_oldest_texts_and_says_the_rest_in_order()
    {
        using var server = new FakeSpeechServer();
        using var client = ClientOf(server);
        server.Hold();
        client.Speak("first", interrupt: false);
        Assert.True(server.WaitFor(log => log.Contains("CONNECT")));
        for (int i = 1; i <= 12; i++) client.Speak("text " + i, interrupt: false);
        server.Release();

        Assert.True(server.WaitFor(log => log.Any(l => l.EndsWith("text 12"))));
        // The first text is already with the writer and does not count towards the limit. Of texts
        // 1 to 12 the newest QUEUE_LIMIT remain: a limit of 5, say, would keep 8 to 12.
        var expected = new[] { "first" }.Concat(Enumerable.Range(13 - SpeechDispatcherSpeech.QUEUE_LIMIT, SpeechDispatcherSpeech.QUEUE_LIMIT).Select(i => "text " + i));
        Assert.Equal(expected, server.Texts);
    }

    [Fact]
    public void The_rate_is_a_shift_from_the_services_own_and_it_and_the_language_are_sent_once_connected_kept_within_their_range()
    {
        using var server = new FakeSpeechServer();
        using var client = ClientOf(server);
        client.SetLanguage("en");
        // Sent as it stands, the line break would put a second command on the connection. The code
        // is turned down whole, so "en" remains the only language in the log.
        client.SetLanguage("de\r\nQUIT");
        client.SetRate(30);
        client.Speak("faster", interrupt: false);
        Assert.True(server.WaitFor(log => log.Any(l => l.EndsWith("faster"))));
        // Out of range on purpose: it is expected to arrive as -100.
        client.SetRate(-250);
        client.Speak("slowest", interrupt: false);
        Assert.True(server.WaitFor(log => log.Any(l => l.EndsWith("slowest"))));
        // Disposed here so that the farewell can be checked; the using disposes it a second time,
        // which must do no harm.
        client.Dispose();
        Assert.True(server.WaitFor(log => log.Contains("QUIT")));

        var log = server.Log;
        Assert.StartsWith("SET self CLIENT_NAME ", log[1]);
        Assert.EndsWith(":" + SpeechDispatcherSpeech.CLIENT_COMPONENT, log[1]);
        Assert.True(log.IndexOf("SET self RATE 30") < log.FindIndex(l => l.EndsWith("faster")));
        Assert.True(log.IndexOf("SET self LANGUAGE en") < log.FindIndex(l => l.EndsWith("faster")));
        Assert.Single(log, l => l.StartsWith("SET self LANGUAGE"));
        Assert.True(log.IndexOf("SET self RATE -100") < log.FindIndex(l => l.EndsWith("slowest")));
        Assert.Equal("QUIT", log[^1]);
    }

    [Fact]
    public void A_text_of_several_lines_or_starting_with_a_dot_cannot_end_the_message_early()
    {
        using var server = new FakeSpeechServer();
        using var client = ClientOf(server);
        // In the service's protocol a line with a single dot ends a message. The break becomes a
        // space, giving ". .", and the three dots of the next text must arrive unchanged.
        client.Speak(".\n.", interrupt: false);
        client.Speak("...", interrupt: false);
        Assert.True(server.WaitFor(log => log.Count(l => l.StartsWith("SPEAK")) == 2));
        Assert.Equal(new[] { ". .", "..." }, server.Texts);
    }

    /// <summary>
    /// Takes over the process-wide log sink for as long as it lives and keeps only the speech
    /// lines, each with its level in front. Other lines are not passed on to the old sink.
    /// </summary>
    sealed class ProcessLog : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the sink that was
        /// there before.
        /// </summary>
        readonly Action<LogLevel, string> m_Old = Logger.ProcessSink;
        readonly List<string> m_Lines = new();

        public ProcessLog() => Logger.ProcessSink = (level, line) =>
        {
            if (line.StartsWith("Speech |")) lock (m_Lines) m_Lines.Add(level + " " + line);
        };

        public List<string> Lines
        {
            // A copy is handed out under the lock, so a test can go through it while the client is
            // still logging.
            get { lock (m_Lines) return new List<string>(m_Lines); }
        }

        public void Dispose() => Logger.ProcessSink = m_Old;
    }

    [Fact]
    public void Without_a_service_nothing_is_said_one_line_is_logged_and_nothing_fails()
    {
        var folder = Directory.CreateTempSubdirectory("tessera-nospeech-").FullName;
        try
        {
            using var log = new ProcessLog();
            using (var client = new SpeechDispatcherSpeech(Env((SpeechAddress.VARIABLE, "unix_socket:" + Path.Combine(folder, "none.sock"))), _ => throw new InvalidOperationException()))
            {
                for (int i = 0; i < 20; i++) client.Speak("text " + i, interrupt: i % 2 == 0);
                client.Stop();
                client.SetRate(60);
                Assert.True(WaitFor(() => log.Lines.Count > 0), "the missing service was never logged");
                client.Speak("again", interrupt: true);
                // That nothing more happens cannot be waited for, so a short pause gives a wrongly
                // sent text or a second log line time to show up.
                Thread.Sleep(200);
                Assert.Equal(0, client.sent);
            }
            // Counted after the client is disposed, so a line logged while closing would fail here
            // too.
            var line = Assert.Single(log.Lines);
            Assert.StartsWith("Debug Speech | no speech service, nothing is said: nothing answers at unix_socket:", line);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void A_service_that_goes_away_is_logged_once_as_an_error_and_then_as_missing_and_nothing_fails()
    {
        using var log = new ProcessLog();
        // Not in a using, because the server has to vanish in the middle of the test.
        var server = new FakeSpeechServer();
        using var client = ClientOf(server);
        client.Speak("before", interrupt: false);
        Assert.True(server.WaitFor(l => l.Any(x => x.EndsWith("before"))));
        server.Dispose();
        for (int i = 0; i < 5; i++) client.Speak("after " + i, interrupt: true);
        // Two lines are the connection and its loss. Waiting for the loss makes sure the next text
        // meets a client that already knows the service is gone.
        Assert.True(WaitFor(() => log.Lines.Count >= 2), string.Join("\n", log.Lines));
        // The next text looks for the service again, and finds none.
        client.Speak("later", interrupt: false);
        Assert.True(WaitFor(() => log.Lines.Count >= 3), string.Join("\n", log.Lines));
        for (int i = 0; i < 5; i++) client.Speak("still later " + i, interrupt: false);
        Thread.Sleep(100);

        var lines = log.Lines;
        Assert.Equal(3, lines.Count);
        Assert.StartsWith("Debug Speech | speaking through", lines[0]);
        Assert.StartsWith("Error Speech | the speech service stopped answering", lines[1]);
        Assert.StartsWith("Debug Speech | no speech service, nothing is said", lines[2]);
        // Only "before" counts as sent; texts lost with the service do not.
        Assert.Equal(1, client.sent);
    }

    [Fact]
    public void On_the_default_address_a_missing_service_is_started_once_as_its_clients_start_it()
    {
        var runtime = Directory.CreateTempSubdirectory("tessera-runtime-").FullName;
        try
        {
            var asked = new List<string>();
            using var log = new ProcessLog();
            // With only the runtime folder set, the address is the default one, so the client may
            // ask for the service to be started. The callback records the socket path and returns
            // false, meaning that no service came up.
            using (var client = new SpeechDispatcherSpeech(Env(("XDG_RUNTIME_DIR", runtime)), address =>
                   {
                       lock (asked) asked.Add(address.SocketPath);
                       return false;
                   }))
            {
                client.Speak("hello", interrupt: false);
                Assert.True(WaitFor(() => log.Lines.Count > 0));
                client.Speak("hello again", interrupt: false);
            }
            // Two texts were spoken, yet the start was asked for once: a failed start is not tried
            // again for the next text.
            Assert.Equal(new[] { Path.Combine(runtime, "speech-dispatcher", "speechd.sock") }, asked);
            Assert.Single(log.Lines);
        }
        finally
        {
            Directory.Delete(runtime, true);
        }
    }

    /// <summary>
    /// Polls every 10 ms and gives false at the deadline instead of throwing, so callers must
    /// assert the result.
    /// </summary>
    static bool WaitFor(Func<bool> done, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!done() && DateTime.UtcNow < until) Thread.Sleep(10);
        // Asked once more after the loop, so a condition that came true during the last sleep
        // still counts.
        return done();
    }
}
