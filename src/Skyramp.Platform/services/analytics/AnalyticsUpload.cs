using System.Net.Http.Headers;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Services.Analytics;

/// <summary>
/// Posts the lines of each flush as one JSON array to a configured address. One post is in flight
/// at a time; lines gathered meanwhile wait for the next flush, up to a cap past which they are
/// dropped. A failed post is logged once and its lines dropped: the local file keeps them.
/// </summary>
public sealed class AnalyticsUpload : IAnalyticsLineSink
{
    public const int MaxWaitingLines = 5000;
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    private readonly Uri _address;
    private readonly HttpClient _client = new() { Timeout = Timeout };
    private readonly List<byte[]> _waiting = new();
    private Task _inFlight = Task.CompletedTask;
    private bool _failureLogged;

    public AnalyticsUpload(Uri address) => _address = address;

    public void Append(ReadOnlySpan<byte> line)
    {
        if (_waiting.Count < MaxWaitingLines)
        {
            _waiting.Add(line.ToArray());
        }
    }

    public void Flush()
    {
        if (_waiting.Count == 0 || !_inFlight.IsCompleted)
        {
            return;
        }

        var batch = JsonArray(_waiting);
        _waiting.Clear();
        _inFlight = Post(batch);
    }

    public void Dispose()
    {
        Flush();
        _inFlight.Wait(Timeout);
        _client.Dispose();
    }

    private static byte[] JsonArray(List<byte[]> lines)
    {
        using var body = new MemoryStream();
        body.WriteByte((byte)'[');
        for (var i = 0; i < lines.Count; i++)
        {
            if (i > 0)
            {
                body.WriteByte((byte)',');
            }

            body.Write(lines[i]);
        }

        body.WriteByte((byte)']');
        return body.ToArray();
    }

    private async Task Post(byte[] batch)
    {
        try
        {
            using var content = new ByteArrayContent(batch);
            content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            using var answer = await _client.PostAsync(_address, content).ConfigureAwait(false);
            if (!answer.IsSuccessStatusCode)
            {
                Fail($"HTTP {(int)answer.StatusCode}");
            }
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            Fail(e.Message);
        }
    }

    private void Fail(string reason)
    {
        if (!_failureLogged)
        {
            _failureLogged = true;
            Log.Warning($"Analytics batches to {_address} are dropped: {reason}.");
        }
    }
}
