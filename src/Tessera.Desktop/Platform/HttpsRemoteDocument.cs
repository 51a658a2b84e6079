using System.Net.Http.Headers;
using Tessera.Platform;

namespace Tessera.Desktop.Platform;

/// <summary>
/// A remote configuration document fetched from an https address. Only https is spoken, also
/// after a redirect; the answer is read up to the size limit and no further; the address is
/// logged without its query or any user name, which may carry a token.
/// </summary>
public sealed class HttpsRemoteDocument : IRemoteDocumentSource
{
    const int MAX_REDIRECTS = 3;

    readonly Uri m_Address;

    public HttpsRemoteDocument(Uri address)
    {
        if (!IsHttps(address)) throw new ArgumentException("only an https address can be fetched", nameof(address));
        m_Address = address;
    }

    public string description => "the address " + Shown(m_Address);
    public bool answersAtOnce => false;

    public static bool IsHttps(Uri address) => address is { IsAbsoluteUri: true } && address.Scheme == Uri.UriSchemeHttps && address.Host.Length > 0;

    /// <summary>The address as it may be logged: scheme, host, port and path.</summary>
    public static string Shown(Uri address) => address.Scheme + "://" + address.Authority + address.AbsolutePath;

    public async Task<string> ReadAsync(int maxBytes, CancellationToken token)
    {
        using var handler = new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = MAX_REDIRECTS, UseCookies = false };
        using var client = new HttpClient(handler) { Timeout = DocumentRemoteConfig.FETCH_TIME_OUT };
        using var request = new HttpRequestMessage(HttpMethod.Get, m_Address);
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
        if (!IsHttps(response.RequestMessage?.RequestUri)) throw new HttpRequestException("the answer came from an address that is not https");
        if (!response.IsSuccessStatusCode) throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
        if (response.Content.Headers.ContentLength > maxBytes) throw new InvalidDataException($"larger than {maxBytes / 1024} KB");
        await using var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        return await BoundedText.ReadAsync(stream, maxBytes, token).ConfigureAwait(false);
    }
}
