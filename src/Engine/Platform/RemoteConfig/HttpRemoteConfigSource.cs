/*
 * Makes one GET per call and turns the outcome into a result value, so callers handle a throttled
 * or failed fetch without catching exceptions; their own cancellation is the exception that still
 * reaches them. The status is checked first, then the announced size, then the size actually read,
 * and the body is parsed last. One deadline covers the whole exchange, from the request to the
 * last byte of the body.
 */
using System.Net;
using System.Text;

namespace ThrottleRidge.Engine.Platform.RemoteConfig;

/// <summary>
/// Fetches the values with an HTTP GET. 200 with a JSON object is a success; 429 is throttling (for the
/// Retry-After time, one minute when absent); any other status, a timeout, an unreachable server or a
/// malformed body is an error.
/// </summary>
public sealed class HttpRemoteConfigSource : IRemoteConfigSource, IDisposable
{
    /// <summary>Answers larger than this are refused, in bytes.</summary>
    public const int MaxAnswerBytes = 1024 * 1024;

    private static readonly TimeSpan DefaultRetryAfter = TimeSpan.FromMinutes(1);
    private readonly HttpClient client;
    private readonly bool ownsClient;
    private readonly Uri address;
    private readonly TimeSpan timeout;
    private readonly TimeProvider time;

    public HttpRemoteConfigSource(Uri address, TimeSpan timeout, TimeProvider? time = null, HttpClient? client = null)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
        {
            throw new ArgumentException($"Remote configuration needs an http(s) address, not {address.Scheme}", nameof(address));
        }

        this.address = address;
        this.timeout = timeout;
        this.time = time ?? TimeProvider.System;
        ownsClient = client is null;
        // No client timeout here, as it would not cover a body read after the headers; the
        // deadline in FetchAsync does.
        this.client = client ?? new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>
    /// The shortened form for logs and display; requests use the full address.
    /// </summary>
    public string Address => LoggedAddress.Of(address);

    public async Task<RemoteFetchResult> FetchAsync(CancellationToken cancellation)
    {
        // Linked to the caller's token, so whichever comes first, the caller's cancellation or the
        // timeout, stops the work.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(timeout);
        try
        {
            // Returns once the headers are in, which lets the status and size be checked before
            // the body is buffered.
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (response.StatusCode == HttpStatusCode.TooManyRequests)
            {
                return RemoteFetchResult.Throttled(RetryAfter(response));
            }

            // Stricter than a success check: a 204 without a body is an error too.
            if (response.StatusCode != HttpStatusCode.OK)
            {
                return RemoteFetchResult.Error($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
            }

            // A missing length compares as false and passes, so the limit is enforced again while
            // reading.
            if (response.Content.Headers.ContentLength > MaxAnswerBytes)
            {
                return RemoteFetchResult.Error("the answer is too large");
            }

            var body = await ReadLimitedAsync(response.Content, deadline.Token).ConfigureAwait(false);
            if (body is null)
            {
                return RemoteFetchResult.Error("the answer is too large");
            }

            return RemoteConfigParser.TryParse(body, out var values, out var error)
                ? RemoteFetchResult.Success(values)
                : RemoteFetchResult.Error(error);
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            // The filter separates the two causes: a timeout becomes this error, while a
            // cancellation by the caller passes through as an exception.
            return RemoteFetchResult.Error($"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (HttpRequestException e)
        {
            return RemoteFetchResult.Error($"the server cannot be reached ({e.Message})");
        }
        catch (IOException e)
        {
            return RemoteFetchResult.Error($"the answer broke off ({e.Message})");
        }
        catch (Exception e) when (e is UriFormatException or InvalidOperationException or NotSupportedException)
        {
            // A redirect to somewhere that is not the web (file:, a malformed address) ends here, not in the caller.
            return RemoteFetchResult.Error("the server sent the request somewhere that cannot be fetched");
        }
    }

    public void Dispose()
    {
        // A client passed in stays open for its owner.
        if (ownsClient)
        {
            client.Dispose();
        }
    }

    private TimeSpan RetryAfter(HttpResponseMessage response)
    {
        // The header holds either a number of seconds or a date, and each form has its own
        // property.
        var header = response.Headers.RetryAfter;
        if (header?.Delta is { } delta && delta >= TimeSpan.Zero)
        {
            return delta;
        }

        if (header?.Date is { } date)
        {
            var wait = date - time.GetUtcNow();
            // A date 30 seconds ahead gives a wait of 30 seconds; one already past gives zero
            // rather than a negative wait.
            return wait > TimeSpan.Zero ? wait : TimeSpan.Zero;
        }

        return DefaultRetryAfter;
    }

    /// <summary>
    /// Returns null when the body exceeds the limit; an empty body gives an empty string.
    /// </summary>
    private static async Task<string?> ReadLimitedAsync(HttpContent content, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            // Checked before the chunk is stored, so the buffer stays within the limit. Exactly
            // 1,048,576 bytes pass; one more is refused.
            if (buffer.Length + read > MaxAnswerBytes)
            {
                return null;
            }

            buffer.Write(chunk, 0, read);
        }

        // The underlying array can be longer than the data, so the length is passed to leave out
        // the unused tail.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}
