using System.Text;
using System.Threading.Channels;

namespace ThrottleRidge.Engine.Platform.Analytics;

/// <summary>
/// Writes records as JSON lines to <c>{folder}/analytics-{service}.jsonl</c> on a worker task, rotating a file
/// to <c>.1.jsonl</c>, <c>.2.jsonl</c>… before it would pass the size limit, and hands what it wrote to an
/// optional uploader. <see cref="Write"/> only queues, so the main thread never waits for the disk. A failing
/// disk is logged once per run of failures; the records that could not be written are dropped.
/// </summary>
public sealed class AnalyticsFileWriter : IAnalyticsSink, IAsyncDisposable, IDisposable
{
    private static readonly TimeSpan DisposeWait = TimeSpan.FromSeconds(3);
    private readonly Channel<Entry> queue = Channel.CreateUnbounded<Entry>(new UnboundedChannelOptions { SingleReader = true });
    private readonly string folder;
    private readonly long maxFileBytes;
    private readonly int keepFiles;
    private readonly AnalyticsUploader? uploader;
    private readonly Task worker;
    private bool diskFailing;
    private int disposed;

    /// <param name="folder">The profile folder; created if missing.</param>
    /// <param name="maxFileBytes">A file is rotated before a line would take it past this size.</param>
    /// <param name="keepFiles">Rotated files kept besides the current one; older ones are deleted.</param>
    /// <param name="uploader">Receives every record once it is on disk; null to keep records local.</param>
    public AnalyticsFileWriter(string folder, long maxFileBytes, int keepFiles, AnalyticsUploader? uploader = null)
    {
        this.folder = Path.GetFullPath(folder);
        this.maxFileBytes = Math.Max(1024, maxFileBytes);
        this.keepFiles = Math.Max(0, keepFiles);
        this.uploader = uploader;
        worker = Task.Run(RunAsync);
    }

    public string PathFor(string service) => Path.Combine(folder, $"analytics-{SafeName(service)}.jsonl");

    public void Write(AnalyticsRecord record)
    {
        if (!queue.Writer.TryWrite(new Entry(record, null)))
        {
            Log.RateLimited("analytics-closed", TimeSpan.FromMinutes(1), LogLevel.Warning, $"Analytics writer is closed; {record.Kind} {record.Name} not recorded");
        }
    }

    /// <summary>Completes when everything queued before the call is on disk and the uploader has tried it.</summary>
    public Task FlushAsync()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!queue.Writer.TryWrite(new Entry(null, done)))
        {
            done.SetResult();
        }

        return done.Task;
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
        {
            return;
        }

        queue.Writer.TryComplete();
        await Task.WhenAny(worker, Task.Delay(DisposeWait)).ConfigureAwait(false);
        if (uploader is not null)
        {
            await Task.WhenAny(uploader.FlushAsync(), Task.Delay(DisposeWait)).ConfigureAwait(false);
            uploader.Dispose();
        }
    }

    /// <summary>Waits a few seconds at most for the queue to reach the disk; for shutdown.</summary>
    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    private async Task RunAsync()
    {
        var reader = queue.Reader;
        var written = new List<AnalyticsRecord>();
        while (await reader.WaitToReadAsync().ConfigureAwait(false))
        {
            var flushes = new List<TaskCompletionSource>();
            while (reader.TryRead(out var entry))
            {
                if (entry.Record is { } record)
                {
                    if (Append(record))
                    {
                        written.Add(record);
                    }
                }
                else if (entry.Flushed is { } flushed)
                {
                    flushes.Add(flushed);
                }
            }

            if (uploader is not null)
            {
                uploader.Enqueue([.. written]);
                if (flushes.Count > 0)
                {
                    await uploader.FlushAsync().ConfigureAwait(false);
                }
            }

            written.Clear();
            foreach (var flushed in flushes)
            {
                flushed.TrySetResult();
            }
        }
    }

    private bool Append(AnalyticsRecord record)
    {
        var path = PathFor(record.Service);
        var line = Encoding.UTF8.GetBytes(record.ToJsonLine() + "\n");
        try
        {
            Directory.CreateDirectory(folder);
            var size = File.Exists(path) ? new FileInfo(path).Length : 0;
            if (size > 0 && size + line.Length > maxFileBytes)
            {
                Rotate(path);
            }

            using (var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read))
            {
                stream.Write(line);
            }

            if (diskFailing)
            {
                diskFailing = false;
                Log.Info($"Analytics records are written to {folder} again");
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!diskFailing)
            {
                diskFailing = true;
                Log.Error($"Analytics cannot write {path} ({e.Message}); records are dropped until it can");
            }

            return false;
        }
    }

    private void Rotate(string path)
    {
        var stem = path[..^".jsonl".Length];
        if (keepFiles == 0)
        {
            File.Delete(path);
            return;
        }

        var oldest = $"{stem}.{keepFiles}.jsonl";
        if (File.Exists(oldest))
        {
            File.Delete(oldest);
        }

        for (var i = keepFiles - 1; i >= 1; i--)
        {
            var from = $"{stem}.{i}.jsonl";
            if (File.Exists(from))
            {
                File.Move(from, $"{stem}.{i + 1}.jsonl");
            }
        }

        File.Move(path, $"{stem}.1.jsonl");
    }

    private static string SafeName(string service)
    {
        var builder = new StringBuilder(service.Length);
        foreach (var c in service)
        {
            builder.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        }

        return builder.Length == 0 ? "service" : builder.ToString();
    }

    private readonly record struct Entry(AnalyticsRecord? Record, TaskCompletionSource? Flushed);
}
