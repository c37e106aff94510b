/*
 * Records and flush markers travel through one channel to a single worker, which moves the records
 * into a waiting list and posts that list from its front. A batch leaves the list after the
 * endpoint accepts it, so a failure keeps the order and the same records go first next time. No
 * timer drives a retry: the next queued records or flush wake the worker again. The waiting list
 * and the failure flag belong to the worker and need no lock; other threads see the count through
 * a volatile field.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;

namespace ThrottleRidge.Engine.Platform.Analytics;

/// <summary>
/// Posts records in batches as a JSON array to an http(s) endpoint, on its own worker task so a slow endpoint
/// never holds up the files. Records the endpoint did not accept wait for the next try (up to a limit; they are
/// on disk either way). One failure is logged per run of failures; the key is sent as a bearer token and never
/// logged.
/// </summary>
public sealed class AnalyticsUploader : IDisposable
{
    private readonly HttpClient client;
    private readonly bool ownsClient;
    private readonly Uri endpoint;
    private readonly string apiKey;
    private readonly int batchSize;
    private readonly int maxPending;
    private readonly TimeSpan timeout;
    private readonly List<AnalyticsRecord> pending = [];
    /// <summary>
    /// Carries two kinds of item, record lists and flush completions, so that a flush keeps its
    /// place behind the records queued before it.
    /// </summary>
    private readonly Channel<object> work = Channel.CreateUnbounded<object>(new UnboundedChannelOptions { SingleReader = true });
    private readonly Task worker;
    private bool failing;
    /// <summary>
    /// A copy of the list's size for other threads, since the list itself may change on the worker
    /// while they read.
    /// </summary>
    private volatile int pendingCount;

    public AnalyticsUploader(Uri endpoint, string apiKey, int batchSize, int maxPending, TimeSpan timeout, HttpClient? client = null)
    {
        if (endpoint.Scheme != Uri.UriSchemeHttp && endpoint.Scheme != Uri.UriSchemeHttps)
        {
            throw new ArgumentException($"Analytics uploads need an http(s) address, not {endpoint.Scheme}", nameof(endpoint));
        }

        this.endpoint = endpoint;
        this.apiKey = apiKey;
        this.batchSize = Math.Max(1, batchSize);
        // Raised to at least one batch, so trimming cannot cut the list below a full batch: a
        // batch size of 50 with a limit of 10 gives a limit of 50.
        this.maxPending = Math.Max(this.batchSize, maxPending);
        this.timeout = timeout;
        ownsClient = client is null;
        // The client's own timeout is off because SendAsync sets a deadline for each request.
        this.client = client ?? new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
        // Started last, because the worker reads the fields set above.
        worker = Task.Run(RunAsync);
    }

    /// <summary>Records waiting for the endpoint.</summary>
    public int PendingCount => pendingCount;

    /// <summary>Queues records that are on disk for upload; returns at once.</summary>
    public void Enqueue(IReadOnlyList<AnalyticsRecord> records)
    {
        // The worker reads the list later, so the caller must not change it after this call. An
        // empty list is skipped and does not wake the worker.
        if (records.Count > 0)
        {
            work.Writer.TryWrite(records);
        }
    }

    /// <summary>Completes when everything queued before the call has been tried once.</summary>
    public Task FlushAsync()
    {
        // Without this option the awaiting caller's code could run inside the worker's
        // TrySetResult call and hold up later uploads.
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!work.Writer.TryWrite(done))
        {
            // The write fails once Dispose has completed the channel; finishing here keeps the
            // caller from waiting forever.
            done.SetResult();
        }

        return done.Task;
    }

    private async Task RunAsync()
    {
        while (await work.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            var flushes = new List<TaskCompletionSource>();
            // Takes everything queued so far before sending, so several small lists share batches.
            while (work.Reader.TryRead(out var item))
            {
                if (item is IReadOnlyList<AnalyticsRecord> records)
                {
                    pending.AddRange(records);
                }
                else if (item is TaskCompletionSource flushed)
                {
                    flushes.Add(flushed);
                }
            }

            await UploadPendingAsync().ConfigureAwait(false);
            // Flushes complete even when the upload failed; they report an attempt, not a
            // delivery.
            foreach (var flushed in flushes)
            {
                flushed.TrySetResult();
            }
        }
    }

    /// <summary>Sends what waits batch by batch, stopping at the first failure.</summary>
    private async Task UploadPendingAsync()
    {
        if (pending.Count > maxPending)
        {
            // Drops the oldest records first: with 130 waiting and a limit of 100, the first 30
            // go.
            pending.RemoveRange(0, pending.Count - maxPending);
        }

        pendingCount = pending.Count;
        while (pending.Count > 0)
        {
            // With 45 waiting and a batch size of 20, the batches hold 20, 20 and 5.
            var batch = pending.GetRange(0, Math.Min(batchSize, pending.Count));
            if (!await SendAsync(batch).ConfigureAwait(false))
            {
                return;
            }

            pending.RemoveRange(0, batch.Count);
            pendingCount = pending.Count;
        }
    }

    public void Dispose()
    {
        work.Writer.TryComplete();
        if (ownsClient)
        {
            client.Dispose();
        }
    }

    private async Task<bool> SendAsync(List<AnalyticsRecord> batch)
    {
        using var body = new MemoryStream();
        // Disposing the writer flushes its buffered text into the body, so this block must end
        // before the body is read.
        using (var json = new Utf8JsonWriter(body))
        {
            json.WriteStartArray();
            foreach (var record in batch)
            {
                record.WriteTo(json);
            }

            json.WriteEndArray();
        }

        using var request = new HttpRequestMessage(HttpMethod.Post, endpoint)
        {
            Content = new ByteArrayContent(body.ToArray()) { Headers = { ContentType = new MediaTypeHeaderValue("application/json") { CharSet = Encoding.UTF8.WebName } } },
        };
        if (apiKey.Length > 0)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", apiKey);
        }

        using var deadline = new CancellationTokenSource(timeout);
        string? problem;
        try
        {
            using var response = await client.SendAsync(request, deadline.Token).ConfigureAwait(false);
            // Any 2xx status counts as accepted; the answer's body is not looked at.
            problem = response.IsSuccessStatusCode ? null : $"the endpoint answered {(int)response.StatusCode}";
        }
        catch (OperationCanceledException)
        {
            problem = $"no answer within {timeout.TotalSeconds:0.#} s";
        }
        catch (HttpRequestException e)
        {
            problem = $"the endpoint cannot be reached ({e.Message})";
        }

        if (problem is null)
        {
            // The flag turns a run of failures into one warning and one recovery line, however
            // many batches fail between them.
            if (failing)
            {
                failing = false;
                Log.Info($"Analytics uploads to {LoggedAddress.Of(endpoint)} work again");
            }

            return true;
        }

        if (!failing)
        {
            failing = true;
            Log.Warning($"Analytics upload to {LoggedAddress.Of(endpoint)} failed: {problem}; records stay on disk and are retried");
        }

        return false;
    }
}
