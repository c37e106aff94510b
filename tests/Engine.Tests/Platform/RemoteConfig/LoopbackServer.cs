using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ThrottleRidge.Engine.Tests.Platform.RemoteConfig;

/// <summary>A real HTTP server on 127.0.0.1 and a free port, answering with whatever the test sets.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly Task loop;

    public LoopbackServer()
    {
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        loop = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public Uri Address => new($"http://127.0.0.1:{Port}/config");

    /// <summary>What to answer: status, body, and optional headers. Replaceable at any time.</summary>
    public Func<HttpListenerRequest, Answer> Respond { get; set; } = _ => new Answer(200, "{}");

    /// <summary>Bodies of the requests received, in order.</summary>
    public ConcurrentQueue<(string Method, string Body, string? Authorization)> Requests { get; } = new();

    /// <summary>
    /// Binding to port 0 makes the system pick an unused port. The probe lets go of it on return,
    /// so nothing reserves the number until the caller binds it.
    /// </summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    public void Dispose()
    {
        // Cancelling ends any answer still waiting out its Delay; closing the listener then makes
        // the pending GetContextAsync throw, which is how the loop gets to return.
        stopping.Cancel();
        listener.Close();
        try
        {
            loop.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException)
        {
        }
    }

    private async Task ServeAsync()
    {
        while (!stopping.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                // Closing the listener does not always end a pending accept on Linux, so the wait also ends on
                // the stop signal; otherwise Dispose could wait for this loop for ever.
                context = await listener.GetContextAsync().WaitAsync(stopping.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException or OperationCanceledException)
            {
                return;
            }

            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync().ConfigureAwait(false);
            // Recorded before Respond runs, so a request counts even when its answer is held back
            // or the client gives up.
            Requests.Enqueue((context.Request.HttpMethod, body, context.Request.Headers["Authorization"]));
            var answer = Respond(context.Request);
            if (answer.Delay > TimeSpan.Zero)
            {
                await Task.Delay(answer.Delay, stopping.Token).ConfigureAwait(false);
            }

            context.Response.StatusCode = answer.Status;
            foreach (var (name, value) in answer.Headers ?? [])
            {
                context.Response.Headers[name] = value;
            }

            var bytes = Encoding.UTF8.GetBytes(answer.Body);
            // The length is in UTF-8 bytes, not characters, and has to be set before the first
            // write sends the headers.
            context.Response.ContentLength64 = bytes.Length;
            await context.Response.OutputStream.WriteAsync(bytes).ConfigureAwait(false);
            context.Response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or OperationCanceledException or IOException)
        {
        }
    }

    public sealed record Answer(int Status, string Body, Dictionary<string, string>? Headers = null, TimeSpan Delay = default);
}
