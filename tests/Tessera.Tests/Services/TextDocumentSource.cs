using Tessera.Platform;

namespace Tessera.Tests.Services;

/// <summary>A remote document held in memory, given at once or when the test says, or never.</summary>
sealed class TextDocumentSource : IRemoteDocumentSource
{
    readonly TaskCompletionSource<string> m_Text = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public TextDocumentSource(string text = null)
    {
        if (text != null) m_Text.SetResult(text);
    }

    public string description => "the test document";
    // A document given from the start is there at once; one that arrives later is a slow network.
    public bool answersAtOnce => m_Text.Task.IsCompleted;
    public int reads { get; private set; }

    public void Arrive(string text) => m_Text.SetResult(text);

    public async Task<string> ReadAsync(int maxBytes, CancellationToken token)
    {
        reads++;
        var text = await m_Text.Task.WaitAsync(token);
        if (System.Text.Encoding.UTF8.GetByteCount(text) > maxBytes) throw new InvalidDataException("too big");
        return text;
    }

    /// <summary>A document of every remote value, numbers as given, texts empty unless named.</summary>
    public static string Document(params (string key, object value)[] values)
    {
        var node = new System.Text.Json.Nodes.JsonObject();
        foreach (var key in Tessera.Settings.RemoteKeys.All)
            node[key.remote] = key.isNumber ? 1 : "";
        node["loading_time"] = 4;
        node["num_lose_interstitial"] = 0;
        node["num_opengame_showhome"] = 1000000;
        node["interstitial_at_open"] = 0;
        node["block_for_fit_string"] = Tessera.Services.RemoteConfigure.DEFAULT_BLOCK_FOR_FIT_STRING;
        foreach (var (key, value) in values)
            node[key] = value switch { null => null, string s => s, double d => d, int i => i, _ => throw new ArgumentException(key) };
        foreach (var (key, value) in values)
            if (value == null) node.Remove(key);
        return node.ToJsonString();
    }
}
