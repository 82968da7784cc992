using System.Net.Http;
using System.Text;

namespace Pawland.Platform.Services.Web;

/// <summary>
/// GET requests over the framework's HTTP client: http and https addresses only, a bounded wait and a bounded
/// answer, so a slow or hostile server can neither hold the game nor fill its memory.
/// </summary>
public sealed class HttpWebRequests : IWebRequests, IDisposable
{
    public const int MaxAnswerBytes = 64 * 1024;

    private readonly HttpClient client;

    public HttpWebRequests(TimeSpan? timeout = null)
    {
        client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
        {
            Timeout = timeout ?? TimeSpan.FromSeconds(10),
            MaxResponseContentBufferSize = MaxAnswerBytes,
        };
    }

    /// <summary>
    /// Starts the request on the thread pool: the client's own first steps run before its first wait (the HTTP
    /// stack's set-up and compilation on a first request, tens of milliseconds), and the caller is a frame.
    /// </summary>
    public Task<WebResponse> Get(string url) => Task.Run(() => Fetch(url));

    private async Task<WebResponse> Fetch(string url)
    {
        if (!SystemWebPages.IsWebAddress(url, out var uri))
            return new WebResponse(WebResultKind.ProtocolError, "", $"'{url}' is not an http or https address");
        try
        {
            using var answer = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode)
                return new WebResponse(WebResultKind.ProtocolError, "", $"the server answered {(int)answer.StatusCode}");
            if (answer.Content.Headers.ContentLength > MaxAnswerBytes)
                return new WebResponse(WebResultKind.DataProcessingError, "", "the answer is too long");
            await using var stream = await answer.Content.ReadAsStreamAsync().ConfigureAwait(false);
            var buffer = new byte[MaxAnswerBytes + 1];
            int length = 0, read;
            while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length)).ConfigureAwait(false)) > 0)
                length += read;
            if (length > MaxAnswerBytes)
                return new WebResponse(WebResultKind.DataProcessingError, "", "the answer is too long");
            var text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, length);
            return new WebResponse(WebResultKind.Success, text);
        }
        catch (DecoderFallbackException)
        {
            return new WebResponse(WebResultKind.DataProcessingError, "", "the answer is not UTF-8 text");
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or IOException)
        {
            return new WebResponse(WebResultKind.ConnectionError, "", error.Message);
        }
    }

    public void Dispose() => client.Dispose();
}
