using System.Text.Json;
using Tessera.Settings;

namespace Tessera.Platform;

/// <summary>
/// One remote configuration document: a JSON object of the remote values, numbers for the
/// switches and counts, texts for the rest. A document that is not such an object, or gives a
/// known value the wrong kind, is refused whole, so that a half-good document never mixes with
/// the stored values. Keys the game does not know are left alone.
/// </summary>
public sealed class RemoteDocument
{
    readonly Dictionary<string, double> m_Numbers = new();
    readonly Dictionary<string, string> m_Texts = new();
    readonly List<string> m_Missing = new();

    RemoteDocument() { }

    /// <summary>The known values the document does not give, in reading order.</summary>
    public IReadOnlyList<string> missingKeys => m_Missing;

    /// <summary>The number under the key; 0 when the document has none.</summary>
    public double GetDouble(string key) => m_Numbers.TryGetValue(key, out var number) ? number : 0;

    /// <summary>The text under the key (a number as it was written); empty when the document has none.</summary>
    public string GetString(string key)
    {
        if (m_Texts.TryGetValue(key, out var text)) return text;
        return m_Numbers.TryGetValue(key, out var number) ? number.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    /// <summary>Reads a document; null with the reason when it is refused.</summary>
    public static RemoteDocument Parse(string text, out string error)
    {
        error = null;
        JsonDocument json;
        try { json = JsonDocument.Parse(text ?? ""); }
        catch (JsonException ex)
        {
            error = "not JSON: " + ex.Message;
            return null;
        }
        using (json)
        {
            if (json.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "not a JSON object of values";
                return null;
            }
            var document = new RemoteDocument();
            foreach (var key in RemoteKeys.All)
                if (!document.Take(json.RootElement, key, out error)) return null;
            return document;
        }
    }

    bool Take(JsonElement root, RemoteKey key, out string error)
    {
        error = null;
        if (!root.TryGetProperty(key.remote, out var value))
        {
            m_Missing.Add(key.remote);
            return true;
        }
        if (key.isNumber && value.ValueKind == JsonValueKind.Number)
        {
            m_Numbers[key.remote] = value.GetDouble();
            return true;
        }
        if (!key.isNumber && value.ValueKind == JsonValueKind.String)
        {
            m_Texts[key.remote] = value.GetString();
            return true;
        }
        error = $"\"{key.remote}\" must be {(key.isNumber ? "a number" : "a text")}, not {value.ValueKind.ToString().ToLowerInvariant()}";
        return false;
    }
}
