/*
 * Checks that logging never throws back into the code that logs, whether the sink fails or a
 * logged value cannot be turned into text. Tests replace the static Logger.Sink, and Dispose
 * restores the one saved when the test object was made.
 */
using Tessera.Engine;

namespace Tessera.Tests.Engine;

public sealed class LoggerTests : IDisposable
{
    readonly Action<LogLevel, string> m_OldSink = Logger.Sink;

    public void Dispose() => Logger.Sink = m_OldSink;

    sealed class Unprintable
    {
        public override string ToString() => throw new InvalidOperationException("no text");
    }

    [Fact]
    public void A_sink_that_throws_loses_the_line_and_the_caller_goes_on()
    {
        // There is nothing to assert: the test passes when neither call lets the exception out.
        Logger.Sink = (_, _) => throw new IOException("No space left on device");
        Logger.d("a line");
        Logger.e("an error", new IOException("the first failure"));
    }

    [Fact]
    public void A_piece_whose_text_fails_loses_its_line_and_the_next_line_is_written()
    {
        var lines = new List<string>();
        Logger.Sink = (_, line) => lines.Add(line);
        Logger.e("bad", new Unprintable());
        Logger.e("good");
        // The failed line is dropped whole, not written in part. The space after "good" belongs to
        // the line.
        Assert.Equal(new[] { "good " }, lines);
    }
}
