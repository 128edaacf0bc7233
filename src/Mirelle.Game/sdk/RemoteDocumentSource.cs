namespace VelmoraSDK;

using System.Text;

/// <summary>
/// Where the remote-configuration document comes from: a local file or an http(s) URL. Either is read with a
/// size cap, a URL also with a time limit; anything else is a failed fetch. The document only ever supplies
/// values: nothing in it is used as a path, an address to open or code.
/// </summary>
public sealed class RemoteDocumentSource
{
    public const int MaxBytes = 1024 * 1024;
    public static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(5);

    // One client for the run: a client per fetch would leave sockets behind.
    private static readonly Lazy<HttpClient> Http = new(() => new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    });

    private RemoteDocumentSource(string? file, Uri? url, TimeSpan timeout)
    {
        File = file;
        Url = url;
        Timeout = timeout;
    }

    public string? File { get; }
    public Uri? Url { get; }

    /// <summary>How long a URL may take to send the whole document.</summary>
    public TimeSpan Timeout { get; }

    public string Location => Url?.ToString() ?? File ?? "";

    /// <summary>A URL with "://" must be http or https; anything else names a file. Null when nothing usable is given.</summary>
    public static RemoteDocumentSource? Parse(string? fileOrUrl, TimeSpan? timeout = null)
    {
        var limit = timeout ?? FetchTimeout;
        if (string.IsNullOrWhiteSpace(fileOrUrl)) return null;
        if (!fileOrUrl.Contains("://", StringComparison.Ordinal)) return new RemoteDocumentSource(fileOrUrl, null, limit);
        if (Uri.TryCreate(fileOrUrl, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return new RemoteDocumentSource(null, uri, limit);
        return null;
    }

    /// <summary>The document's text; throws <see cref="RemoteFetchException"/> with the reason when it cannot be had.</summary>
    public async Task<string> ReadAsync(CancellationToken cancel = default)
    {
        if (Url is { } url) return await ReadUrlAsync(url, Timeout, cancel).ConfigureAwait(false);
        return await ReadFileAsync(File!, cancel).ConfigureAwait(false);
    }

    private static async Task<string> ReadFileAsync(string path, CancellationToken cancel)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new RemoteFetchException($"the file {path} does not exist");
            if (info.Length > MaxBytes) throw new RemoteFetchException($"the file {path} is larger than {MaxBytes} bytes");
            await using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, useAsync: true);
            return await ReadCapped(stream, cancel).ConfigureAwait(false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new RemoteFetchException($"the file {path} cannot be read ({e.Message})");
        }
    }

    private static async Task<string> ReadUrlAsync(Uri url, TimeSpan limit, CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(limit);
        try
        {
            using var response = await Http.Value.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) throw new RemoteFetchException($"{url} answered {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > MaxBytes) throw new RemoteFetchException($"{url} sends more than {MaxBytes} bytes");
            await using var stream = await response.Content.ReadAsStreamAsync(timeout.Token).ConfigureAwait(false);
            return await ReadCapped(stream, timeout.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new RemoteFetchException($"{url} did not answer within {limit.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            throw new RemoteFetchException($"{url} cannot be reached ({e.Message})");
        }
    }

    private static async Task<string> ReadCapped(Stream stream, CancellationToken cancel)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            var n = await stream.ReadAsync(chunk, cancel).ConfigureAwait(false);
            if (n == 0) break;
            if (buffer.Length + n > MaxBytes) throw new RemoteFetchException($"the document is larger than {MaxBytes} bytes");
            buffer.Write(chunk, 0, n);
        }
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        }
        catch (DecoderFallbackException)
        {
            throw new RemoteFetchException("the document is not UTF-8 text");
        }
    }
}
