namespace Pelnor;

/// <summary>
/// One GET over HTTP, run on the thread pool. A routine waits for <see cref="IsDone"/> and then reads the answer on
/// the main thread. Dispose it once the answer has been handled.
/// </summary>
public sealed class WebRequest : IDisposable
{
    /// <summary>A reply larger than this is taken for a fault; the replies asked for are a few kilobytes.</summary>
    private const int MostBytes = 1 << 20;

    private static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource cancel = new();
    private readonly Task task;
    private string? error;

    private WebRequest(Uri address, float? timeoutSeconds)
    {
        Address = address;
        if (timeoutSeconds is > 0 and var seconds)
            cancel.CancelAfter(TimeSpan.FromSeconds(seconds));

        task = Fetch();
    }

    public Uri Address { get; }

    public bool IsDone => task.IsCompleted;

    /// <summary>Null while the request runs and after it has succeeded.</summary>
    public string? Error
    {
        get => error ?? (task.IsFaulted ? task.Exception!.GetBaseException().Message : null);
        private set => error = value;
    }

    public bool Succeeded => IsDone && Error == null;

    /// <summary>The body of a successful answer.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <param name="timeoutSeconds">None, or 0, waits as long as the server takes.</param>
    public static WebRequest Get(Uri address, float? timeoutSeconds = null) => new(address, timeoutSeconds);

    /// <summary>
    /// The address of a path on a service set by its host, such as "geo.example.net" (over HTTPS) or a whole base
    /// address such as "http://127.0.0.1:8080". Null for an empty or malformed setting.
    /// </summary>
    public static Uri? OnHost(string host, string path)
    {
        if (string.IsNullOrWhiteSpace(host))
            return null;

        string root = host.Contains("://", StringComparison.Ordinal) ? host : "https://" + host;
        return Uri.TryCreate(root, UriKind.Absolute, out var service)
            && service.Scheme is "http" or "https"
            && Uri.TryCreate(service, path, out var address)
                ? address
                : null;
    }

    public void Dispose()
    {
        cancel.Cancel();
        cancel.Dispose();
    }

    private async Task Fetch()
    {
        var token = cancel.Token;
        try
        {
            using var response = await Client.GetAsync(Address, HttpCompletionOption.ResponseHeadersRead, token)
                .ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Error = $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}";
                return;
            }

            if (response.Content.Headers.ContentLength > MostBytes)
            {
                Error = "The reply is too large";
                return;
            }

            Bytes = await ReadAtMost(response.Content, token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            Error = "Request timeout";
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or InvalidDataException)
        {
            Error = failure.Message;
        }
    }

    private static async Task<byte[]> ReadAtMost(HttpContent content, CancellationToken token)
    {
        await using var body = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var copy = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            if (copy.Length + read > MostBytes)
                throw new InvalidDataException("The reply is too large");

            copy.Write(buffer, 0, read);
        }

        return copy.ToArray();
    }
}
