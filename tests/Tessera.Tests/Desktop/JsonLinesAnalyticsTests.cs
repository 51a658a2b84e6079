/*
 * Checks the analytics service that appends one JSON object a line to a file: the shape and order
 * of the lines, the roll-over at a size limit, and what happens while the path cannot be written.
 * Each test makes a path of its own from a new GUID in the temporary folder, so runs do not meet.
 * Tests that leave files remove them in a finally block, even when an assertion fails.
 */
using System.Text.Json.Nodes;
using Tessera.Desktop.Platform;
using Tessera.Platform;

namespace Tessera.Tests.Desktop;

public class JsonLinesAnalyticsTests
{
    [Fact]
    public void Events_and_properties_are_appended_one_json_line_each_in_order()
    {
        var path = Path.Combine(Path.GetTempPath(), $"tessera-analytics-{Guid.NewGuid():N}.jsonl");
        try
        {
            var service = new JsonLinesAnalyticsService(path);
            // One value is a number and one a string holding commas and quotes: the first must
            // stay a JSON number, and the second must come back unchanged after escaping.
            service.LogEvent("game_over", new[] { new AnalyticsParameter("spawn", 12), new AnalyticsParameter("id_blocks", "-1,5,\"x\"") });
            service.LogEvent("first_game_over", null);
            service.SetUserProperty("pr_high_score", "505");

            var lines = File.ReadAllLines(path).Select(l => JsonNode.Parse(l)!.AsObject()).ToArray();
            Assert.Equal(3, lines.Length);
            Assert.Equal("game_over", (string)lines[0]["event"]);
            Assert.Equal(12, (long)lines[0]["parameters"]["spawn"]);
            Assert.Equal("-1,5,\"x\"", (string)lines[0]["parameters"]["id_blocks"]);
            // Null parameters are still written as an empty object, so a reader of the file finds
            // the property on every event.
            Assert.Empty(lines[1]["parameters"].AsObject());
            Assert.Equal("505", (string)lines[2]["value"]);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_given_up_without_failing_the_game()
    {
        var service = new JsonLinesAnalyticsService(Path.Combine(Path.GetTempPath(), $"no-such-folder-{Guid.NewGuid():N}", "a.jsonl"));
        // There is nothing to assert: an exception from either call would fail the test. The
        // second call covers a service whose first write has already failed.
        service.LogEvent("play_game", null);
        service.SetUserProperty("pr_high_score", "1");
    }

    [Fact]
    public void A_file_that_reaches_its_limit_is_kept_as_old_and_a_new_one_begins()
    {
        var path = Path.Combine(Path.GetTempPath(), $"tessera-analytics-{Guid.NewGuid():N}.jsonl");
        const long LIMIT = 4096;
        try
        {
            // The limit is passed in small so that 200 short events overrun it. The service is
            // disposed before the files are read.
            using (var service = new JsonLinesAnalyticsService(path, LIMIT))
                for (int i = 0; i < 200; i++) service.LogEvent("play_game", new[] { new AnalyticsParameter("n", i) });

            var current = File.ReadAllLines(path);
            var old = File.ReadAllLines(path + ".old");
            Assert.InRange(new FileInfo(path).Length, 1, LIMIT);
            // The lower bound shows that the old file was moved aside because it had filled up,
            // and not early.
            Assert.InRange(new FileInfo(path + ".old").Length, LIMIT / 2, LIMIT);
            Assert.Equal(199, (long)JsonNode.Parse(current[^1])!["parameters"]["n"]);
            // The old copy ends just where the new file begins: no line is lost or cut.
            Assert.Equal((long)JsonNode.Parse(old[^1])!["parameters"]["n"] + 1, (long)JsonNode.Parse(current[0])!["parameters"]["n"]);
        }
        finally
        {
            File.Delete(path);
            File.Delete(path + ".old");
        }
    }

    [Fact]
    public void A_file_that_could_not_be_written_is_written_again_once_it_can_be()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"tessera-analytics-{Guid.NewGuid():N}");
        var path = Path.Combine(folder, "analytics.jsonl");
        try
        {
            using var service = new JsonLinesAnalyticsService(path);
            service.LogEvent("lost", null);
            Directory.CreateDirectory(folder);
            // The folder exists only from here on, so the service has to try the path again after
            // its first failure. Single below also proves that "lost" was dropped and not held
            // back for a later write.
            service.LogEvent("kept", null);

            Assert.Equal("kept", (string)JsonNode.Parse(File.ReadAllLines(path).Single())!["event"]);
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
