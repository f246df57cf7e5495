using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Services.Analytics;
using Skyramp.Platform.Services.Settings;
using Skyramp.Tests.Storage;

namespace Skyramp.Tests.Analytics;

/// <summary>The writer off the caller's thread: a stalled sink does not hold the caller, and batches reach a server of the test's own.</summary>
[Collection(SharedState.Name)]
public sealed class AnalyticsQueueTests : IDisposable
{
    private readonly StorageTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void CallsReturnWhileTheSinkIsStalledAndEverythingArrivesOnceItGoesOn()
    {
        using var sink = new StalledSink();
        using (var analytics = new QueuedAnalytics("user", [sink], TimeSpan.FromMilliseconds(10)))
        {
            analytics.LogEvent("first");
            Assert.True(sink.Entered.Wait(TimeSpan.FromSeconds(10)), "the writer never reached the sink");
            for (var i = 0; i < 1000; i++)
            {
                analytics.LogEvent("tick", [AnalyticsParameter.Of("index", i)]);
            }

            // Had a call waited for the sink, the sink would have given up by now.
            Assert.False(sink.GaveUp);
            Assert.True(analytics.Pending >= 1000, $"{analytics.Pending} pending");
            sink.Release.Set();
        }

        Assert.False(sink.GaveUp);
        Assert.Equal(1001, sink.Lines.Count);
        Assert.Equal(999, JsonDocument.Parse(sink.Lines[^1]).RootElement.GetProperty("parameters").GetProperty("index").GetInt32());
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, 0)]
    [InlineData(HttpStatusCode.InternalServerError, 1)]
    public void BatchesArePostedAsJsonArraysBesideTheFileAndAFailingServerIsLoggedOnce(HttpStatusCode answer, int warnings)
    {
        using var server = new BatchServer(answer);
        var settings = new ServiceSettings { AnalyticsAddress = server.Address };
        var posted = new List<string?>();
        // The post's answer comes back on a pool thread, which a capture does not hear.
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Heard(LogLevel level, string message)
        {
            if (level == LogLevel.Warning && message.Contains(server.Address, StringComparison.Ordinal))
            {
                failures.Enqueue(message);
            }
        }

        Log.AddListener(Heard);
        using (var analytics = AnalyticsFile.Open(_bed.Root, settings))
        {
            analytics.LogEvent("a");
            analytics.LogEvent("b");
            analytics.LogEvent("c");
            // The writer may split them over its flushes; each batch is one JSON array.
            while (posted.Count < 3 && server.Posted.TryTake(out var batch, TimeSpan.FromSeconds(10)))
            {
                posted.AddRange(JsonDocument.Parse(batch).RootElement.EnumerateArray().Select(e => e.GetProperty("name").GetString()));
            }
        }

        Log.RemoveListener(Heard);
        Assert.Equal(["a", "b", "c"], posted);
        Assert.Equal(["a", "b", "c"], AnalyticsLines.Read(AnalyticsFile.EventsPath(_bed.Root)).Select(e => e.GetProperty("name").GetString()));
        Assert.Equal(warnings, failures.Count);
    }

    /// <summary>Blocks in its first append until released, giving up after a while so a broken writer fails the test rather than hanging it.</summary>
    private sealed class StalledSink : IAnalyticsLineSink
    {
        public ManualResetEventSlim Entered { get; } = new();

        public ManualResetEventSlim Release { get; } = new();

        public List<string> Lines { get; } = new();

        public bool GaveUp { get; private set; }

        public void Append(ReadOnlySpan<byte> line)
        {
            Entered.Set();
            GaveUp |= !Release.Wait(TimeSpan.FromSeconds(20));
            Lines.Add(Encoding.UTF8.GetString(line));
        }

        public void Flush()
        {
        }

        public void Dispose()
        {
            Entered.Dispose();
            Release.Dispose();
        }
    }

    /// <summary>An HTTP server on 127.0.0.1 that hands each posted body to the test and answers with the given status.</summary>
    private sealed class BatchServer : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly HttpStatusCode _answer;

        public BatchServer(HttpStatusCode answer)
        {
            _answer = answer;
            Address = $"http://127.0.0.1:{FreePort()}/batches/";
            _listener.Prefixes.Add(Address);
            _listener.Start();
            _ = Serve();
        }

        public string Address { get; }

        public System.Collections.Concurrent.BlockingCollection<string> Posted { get; } = new();

        public void Dispose()
        {
            _listener.Close();
            Posted.Dispose();
        }

        private static int FreePort()
        {
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        private async Task Serve()
        {
            while (_listener.IsListening)
            {
                try
                {
                    var context = await _listener.GetContextAsync();
                    using (var reader = new StreamReader(context.Request.InputStream))
                    {
                        Posted.Add(await reader.ReadToEndAsync());
                    }

                    context.Response.StatusCode = (int)_answer;
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    return;
                }
            }
        }
    }
}
