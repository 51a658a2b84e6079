/*
 * Checks how DocumentRemoteConfig fetches a JSON document of settings, judges it and makes its
 * values readable. A fetch only brings a document in, and Activate has to follow before its values
 * can be read. Small sources replace the real one to give a text, a series of texts or no answer
 * at all, while other tests read real files through FileRemoteDocument. A failed fetch must throw,
 * set the status to failure and leave the earlier values in force. The last test covers how the
 * option text is turned into a source.
 */
using Tessera.Desktop.Platform;
using Tessera.Platform;
using Tessera.Services;
using Tessera.Tests.Blocks;
using Tessera.Tests.Desktop;

namespace Tessera.Tests.Services;

public sealed class RemoteDocumentTests
{
    /// <summary>
    /// Fetches and activates in one go and returns a failure instead of throwing it, so a test can
    /// look at the service and the exception together. After a failed fetch Activate is not called.
    /// </summary>
    static async Task<(DocumentRemoteConfig service, Exception failure)> Fetch(string text)
    {
        var service = new DocumentRemoteConfig(new TextDocumentSource(text));
        try
        {
            await service.FetchAsync(TimeSpan.Zero);
            service.Activate();
            return (service, null);
        }
        catch (Exception ex)
        {
            return (service, ex);
        }
    }

    [Fact]
    public async Task A_good_document_gives_its_numbers_and_texts()
    {
        var (service, failure) = await Fetch(TextDocumentSource.Document(("loading_time", 6.9), ("spawn_roadmap", "{\"id\":3}")));
        Assert.Null(failure);
        Assert.Equal(RemoteFetchStatus.Success, service.lastFetchStatus);
        Assert.Equal(6.9, service.GetDouble("loading_time"));
        Assert.Equal("{\"id\":3}", service.GetString("spawn_roadmap"));
    }

    /// <summary>
    /// Types are strict: a number in quotes or a true is no number, and a nested object is no text,
    /// even where its content would make sense.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "not JSON")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{\"loading_time\": \"6\"}", "\"loading_time\" must be a number")]
    [InlineData("{\"show_tutorial\": true}", "\"show_tutorial\" must be a number")]
    [InlineData("{\"notification\": {\"notification\": []}}", "\"notification\" must be a text")]
    public async Task A_bad_document_fails_the_fetch_and_the_values_before_it_stay(string text, string reason)
    {
        // The first read gives a good document and the second a bad one, so there are earlier
        // values that could be lost.
        var service = new DocumentRemoteConfig(new SequenceSource(TextDocumentSource.Document(("loading_time", 3)), text));
        await service.FetchAsync(TimeSpan.Zero);
        service.Activate();
        using var log = new LogCapture();
        await Assert.ThrowsAnyAsync<Exception>(() => service.FetchAsync(TimeSpan.Zero));
        // Activating after a failed fetch must change nothing: loading_time is still the 3 of the
        // first document.
        service.Activate();
        Assert.Equal(RemoteFetchStatus.Failure, service.lastFetchStatus);
        Assert.Equal(3, service.GetDouble("loading_time"));
        Assert.Contains(log.errors, line => line.Contains(reason));
    }

    [Fact]
    public async Task A_document_that_lacks_keys_reads_them_as_nothing_with_one_warning_naming_them()
    {
        using var log = new LogCapture();
        var (service, failure) = await Fetch(TextDocumentSource.Document(("loading_time", null), ("rating", null)));
        Assert.Null(failure);
        Assert.Equal(0, service.GetDouble("loading_time"));
        Assert.Equal("", service.GetString("rating"));
        // A missing key does not fail the fetch. Both keys share a single warning, which goes to
        // the debug lines and not to the errors.
        var warning = Assert.Single(log.debugLines, line => line.Contains("warning"));
        Assert.Contains("loading_time, rating", warning);
    }

    [Fact]
    public async Task An_oversized_file_is_refused_unread_past_the_limit()
    {
        // The random name keeps test runs that share the temporary folder apart.
        var path = Path.Combine(Path.GetTempPath(), $"tessera-remote-{Guid.NewGuid():N}.json");
        // The long value alone fills the limit, and the key and braces push the file past it. The
        // JSON itself is good, so only the size can be the reason for the refusal.
        File.WriteAllText(path, "{\"block_groups\":\"" + new string('x', DocumentRemoteConfig.MAX_DOCUMENT_BYTES) + "\"}");
        try
        {
            var service = new DocumentRemoteConfig(new FileRemoteDocument(path));
            var error = await Assert.ThrowsAsync<InvalidDataException>(() => service.FetchAsync(TimeSpan.Zero));
            Assert.Contains("larger than", error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [SpecialFileTheory]
    [InlineData(SpecialFiles.FIFO, "it is not a regular file")]
    [InlineData(SpecialFiles.ENDLESS_DEVICE, "it is not a regular file")]
    [InlineData(SpecialFiles.FOLDER, "it is a folder")]
    [InlineData(SpecialFiles.SOCKET, "it is not a regular file")]
    public async Task A_document_that_is_not_a_regular_file_is_refused_unread_with_its_kind_named(string kind, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("tessera-remote-");
        try
        {
            var path = Path.Combine(folder.FullName, "remote.json");
            using var made = SpecialFiles.Make(kind, path);
            var service = new DocumentRemoteConfig(new FileRemoteDocument(path));
            using var log = new LogCapture();
            // A FIFO without a writer held the open for good: the guard turns a hang into a failure.
            var fetch = service.FetchAsync(TimeSpan.Zero);
            // This would also accept the guard's own time-out. The next line tells them apart: a
            // fetch that is still hanging has no exception yet, so the type check fails.
            await Assert.ThrowsAnyAsync<Exception>(() => fetch.WaitAsync(TimeSpan.FromSeconds(30)));
            // A task wraps its failure in an AggregateException, so the real one is the inner
            // exception.
            Assert.IsType<NotRegularFileException>(fetch.Exception?.InnerException);
            Assert.Equal(RemoteFetchStatus.Failure, service.lastFetchStatus);
            var line = Assert.Single(log.errors);
            Assert.Contains(path + ": " + reason, line);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_document_file_that_starts_with_a_byte_order_mark_is_read()
    {
        var path = Path.Combine(Path.GetTempPath(), $"tessera-remote-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, TextDocumentSource.Document(("loading_time", 7)), new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        try
        {
            // Makes sure that the mark really is in the file, since without it the test would pass
            // and prove nothing.
            Assert.Equal(0xEF, File.ReadAllBytes(path)[0]);
            var service = new DocumentRemoteConfig(new FileRemoteDocument(path));
            await service.FetchAsync(TimeSpan.Zero);
            service.Activate();
            Assert.Equal(7, service.GetDouble("loading_time"));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public async Task A_source_that_ignores_its_token_still_ends_the_fetch_at_the_time_out()
    {
        // A short time-out of the fetch's own; only its end, failed and told, is looked at.
        var service = new DocumentRemoteConfig(new DeafSource(), TimeSpan.FromSeconds(0.2));
        using var log = new LogCapture();
        var fetch = service.FetchAsync(TimeSpan.Zero);
        // The guard of 60 s throws the same type as the fetch's own time-out. The failure status
        // and the log line below show that the fetch itself gave up after 0.2 s.
        await Assert.ThrowsAsync<TimeoutException>(() => fetch.WaitAsync(TimeSpan.FromSeconds(60)));
        Assert.Equal(RemoteFetchStatus.Failure, service.lastFetchStatus);
        Assert.Contains("no answer within 0.2 s", Assert.Single(log.errors));
    }

    /// <summary>A source whose read never ends and never looks at its token, as a blocking open of a FIFO.</summary>
    sealed class DeafSource : IRemoteDocumentSource
    {
        public string description => "the deaf test source";
        public bool answersAtOnce => true;
        /// <summary>
        /// Nothing ever completes this task, neither with a text nor by cancellation.
        /// </summary>
        public Task<string> ReadAsync(int maxBytes, CancellationToken token) => new TaskCompletionSource<string>().Task;
    }

    [Fact]
    public async Task A_fetch_asked_for_while_one_is_under_way_joins_it()
    {
        var source = new TextDocumentSource();
        var service = new DocumentRemoteConfig(source);
        // The source was given no text, so the first fetch is still waiting when the second is
        // asked for. Arrive then answers both, and the source has been read once.
        var first = service.FetchAsync(TimeSpan.Zero);
        var second = service.FetchAsync(TimeSpan.Zero);
        source.Arrive(TextDocumentSource.Document());
        await Task.WhenAll(first, second);
        Assert.Equal(1, source.reads);
    }

    /// <summary>
    /// A query and a user name with its password are left out of the description, as both can carry
    /// secrets. Plain http, ftp and an empty text are refused, and a bare name is taken as a file.
    /// </summary>
    [Theory]
    [InlineData("https://config.example/tessera.json?token=s3cret", true, "https://config.example/tessera.json")]
    [InlineData("https://user:pw@config.example/a.json", true, "https://config.example/a.json")]
    [InlineData("http://config.example/tessera.json", false, null)]
    [InlineData("ftp://config.example/tessera.json", false, null)]
    [InlineData("", false, null)]
    [InlineData("remote.json", true, null)]
    public void The_option_takes_a_file_or_an_https_address_and_logs_no_secret(string text, bool accepted, string shown)
    {
        Assert.Equal(accepted, RemoteConfigSource.TryParse(text, out var source, out var error));
        if (!accepted)
        {
            // A refusal must not repeat the address either, since the message may end up in a log.
            Assert.DoesNotContain("config.example", error);
            return;
        }
        if (shown != null) Assert.Equal("the address " + shown, source.description);
        else Assert.IsType<FileRemoteDocument>(source);
    }

    /// <summary>Gives its texts one read after another.</summary>
    sealed class SequenceSource(params string[] texts) : IRemoteDocumentSource
    {
        int m_Read;
        public string description => "the test documents";
        public bool answersAtOnce => true;
        /// <summary>
        /// Each read moves on to the next text, and reading more often than there are texts throws.
        /// </summary>
        public Task<string> ReadAsync(int maxBytes, CancellationToken token) => Task.FromResult(texts[m_Read++]);
    }
}
