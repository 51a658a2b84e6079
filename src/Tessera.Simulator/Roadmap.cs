using System.Text.Json.Nodes;
using Tessera.Resources;
using Tessera.Services;

namespace Tessera.Simulator;

/// <summary>
/// A spawn roadmap to play classic games with: the one shipped with the game, or one read from a
/// file in the same form (an "id" and a "roadmap" array of rules). The game reads it where a
/// fetched remote roadmap is kept.
/// </summary>
public sealed record Roadmap(string label, string text)
{
    public const string SHIPPED = "shipped";

    public static Roadmap Shipped => new(SHIPPED, GameResources.Load(RemoteConfigure.ROADMAP_DATA_RESOURCE));

    /// <summary>"shipped", or a file; null with a message when the file cannot be read or is no roadmap.</summary>
    public static Roadmap Load(string source, out string error)
    {
        error = null;
        if (source == SHIPPED) return Shipped;
        string text;
        try { text = File.ReadAllText(source); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"--roadmap: cannot read {source}: {ex.Message}";
            return null;
        }
        if (!LooksLikeRoadmap(text))
        {
            error = $"--roadmap: {source} is not a roadmap: it needs an \"id\" and a \"roadmap\" array of rules.";
            return null;
        }
        return new Roadmap(Path.GetFileNameWithoutExtension(source), text);
    }

    static bool LooksLikeRoadmap(string text)
    {
        try
        {
            return JsonNode.Parse(text) is JsonObject root && root["id"] is JsonValue && root["roadmap"] is JsonArray { Count: > 0 };
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }
}
