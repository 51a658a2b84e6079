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
            service.LogEvent("game_over", new[] { new AnalyticsParameter("spawn", 12), new AnalyticsParameter("id_blocks", "-1,5,\"x\"") });
            service.LogEvent("first_game_over", null);
            service.SetUserProperty("pr_high_score", "505");

            var lines = File.ReadAllLines(path).Select(l => JsonNode.Parse(l)!.AsObject()).ToArray();
            Assert.Equal(3, lines.Length);
            Assert.Equal("game_over", (string)lines[0]["event"]);
            Assert.Equal(12, (long)lines[0]["parameters"]["spawn"]);
            Assert.Equal("-1,5,\"x\"", (string)lines[0]["parameters"]["id_blocks"]);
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
        service.LogEvent("play_game", null);
        service.SetUserProperty("pr_high_score", "1");
    }
}
