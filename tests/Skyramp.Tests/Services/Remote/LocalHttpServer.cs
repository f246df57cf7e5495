/*
 * Gives tests a real HTTP endpoint on the loopback address. The constructor starts listening and
 * leaves AcceptAsync running; each accepted client goes to AnswerAsync, which reads the request
 * head, counts it, waits out the stall and writes the prepared answer. Dispose cancels the shared
 * token, which ends both the accept loop and answers still stalling.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skyramp.Tests.Services.Remote;

/// <summary>What the test server sends: a status line, headers, a body, after a stall.</summary>
public sealed record HttpAnswer(int Status, string Body, string Headers = "", TimeSpan Stall = default, bool AnnounceLength = true)
{
    public static HttpAnswer Json(string body) => new(200, body, "Content-Type: application/json\r\n");
}

/// <summary>
/// A one-answer HTTP server on 127.0.0.1 and a free port: every GET gets the same answer. Enough
/// HTTP for a client to read a status, headers and a body; it counts the requests it was sent.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so the real number can be read in Address only
    /// after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly HttpAnswer _answer;
    private int _requests;

    public LocalHttpServer(HttpAnswer answer)
    {
        _answer = answer;
        _listener.Start();
        _ = AcceptAsync();
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/remote-config.json";

    public int Requests => Volatile.Read(ref _requests);

    public void Dispose()
    {
        // Cancelling comes first so that pending accepts and stalls end by the token before the
        // listener is closed.
        _stop.Cancel();
        _listener.Stop();
        _stop.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a stalled answer does not keep the next client waiting.
            _ = AnswerAsync(client);
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                await ReadRequestAsync(stream);
                // Counted before the stall, so a request whose client gives up on the timeout is
                // included. Clients are served concurrently, hence the interlocked update.
                Interlocked.Increment(ref _requests);
                await Task.Delay(_answer.Stall, _stop.Token);
                var body = Encoding.UTF8.GetBytes(_answer.Body);
                // The length is in bytes of UTF-8, not characters. When it is left out, the client
                // finds the end of the body by the connection closing.
                var length = _answer.AnnounceLength ? $"Content-Length: {body.Length}\r\n" : "";
                var head = $"HTTP/1.1 {_answer.Status} {(HttpStatusCode)_answer.Status}\r\n{_answer.Headers}{length}Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(body, _stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or ObjectDisposedException)
            {
                // The client gave up or the test ended.
            }
        }
    }

    private async Task ReadRequestAsync(NetworkStream stream)
    {
        var seen = new List<byte>();
        var buffer = new byte[1024];
        // The head may arrive in several pieces, so all bytes are gathered and the end is sought
        // in the whole, not in one read. A read of 0 means the client closed its side.
        while (!EndsWithBlankLine(seen))
        {
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0)
            {
                return;
            }

            seen.AddRange(buffer.AsSpan(0, read));
        }
    }

    private static bool EndsWithBlankLine(List<byte> seen) =>
        seen.Count >= 4 && seen[^4] == '\r' && seen[^3] == '\n' && seen[^2] == '\r' && seen[^1] == '\n';
}
