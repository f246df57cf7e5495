using System.Buffers;
using System.Runtime.InteropServices;
using System.Text.Json;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Services.Analytics;

/// <summary>
/// The analytics service the game calls: each call only adds a record to a list, and a writer thread
/// of its own swaps that list for an empty one on a short interval and turns the records into JSON
/// lines for the sinks. The lock guards only the add and the swap, never IO, so a stalled disk or
/// server never holds up the caller; the two lists keep their room, so a burst allocates nothing
/// but its parameters. Disposing writes out what is queued.
/// </summary>
public sealed class QueuedAnalytics : IAnalyticsSession
{
    /// <summary>How long a close waits for a stalled sink before giving up on what is still queued.</summary>
    public static readonly TimeSpan CloseWait = TimeSpan.FromSeconds(3);

    // Room for a busy frame from the start.
    private const int StartCapacity = 16_384;

    private readonly Lock _gate = new();
    private readonly IReadOnlyList<IAnalyticsLineSink> _sinks;
    private readonly TimeSpan _flushInterval;
    private readonly ManualResetEventSlim _wake = new();
    private readonly Thread _writer;
    private volatile bool _closing;
    private List<AnalyticsRecord> _incoming = new(StartCapacity);
    private List<AnalyticsRecord> _writing = new(StartCapacity);

    public QueuedAnalytics(string userId, IReadOnlyList<IAnalyticsLineSink> sinks, TimeSpan flushInterval)
    {
        UserId = userId;
        _sinks = sinks;
        _flushInterval = flushInterval;
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "analytics writer" };
        _writer.Start();
    }

    public string UserId { get; }

    /// <summary>Records queued and not yet handed to the sinks.</summary>
    public int Pending
    {
        get
        {
            lock (_gate)
            {
                return _incoming.Count;
            }
        }
    }

    public void LogEvent(string name) => Enqueue(new(AnalyticsRecordKind.Event, DateTime.UtcNow, name, null, null));

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) =>
        Enqueue(new(AnalyticsRecordKind.Event, DateTime.UtcNow, name, null, Copy(parameters)));

    public void SetUserProperty(string name, string value) =>
        Enqueue(new(AnalyticsRecordKind.UserProperty, DateTime.UtcNow, name, value, null));

    public void SetUserId(string id) => Enqueue(new(AnalyticsRecordKind.UserId, DateTime.UtcNow, "", id, null));

    public void Dispose()
    {
        if (_closing)
        {
            return;
        }

        _closing = true;
        _wake.Set();
        if (!_writer.Join(CloseWait))
        {
            Log.Warning($"The analytics writer did not finish within {CloseWait.TotalSeconds:0} s; {Pending} records are dropped.");
            return;
        }

        foreach (var sink in _sinks)
        {
            sink.Dispose();
        }

        _wake.Dispose();
    }

    // Callers build their parameter lists in reused buffers; arrays and lists are copied as one block.
    private static AnalyticsParameter[] Copy(IReadOnlyList<AnalyticsParameter> parameters)
    {
        switch (parameters)
        {
            case AnalyticsParameter[] array:
                return array.AsSpan().ToArray();
            case List<AnalyticsParameter> list:
                return CollectionsMarshal.AsSpan(list).ToArray();
        }

        var copy = new AnalyticsParameter[parameters.Count];
        for (var i = 0; i < copy.Length; i++)
        {
            copy[i] = parameters[i];
        }

        return copy;
    }

    private void Enqueue(AnalyticsRecord record)
    {
        if (_closing)
        {
            return;
        }

        lock (_gate)
        {
            _incoming.Add(record);
        }
    }

    private void WriteLoop()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(buffer);
        while (true)
        {
            _wake.Wait(_flushInterval);
            var last = _closing;
            Drain(buffer, json);
            if (last)
            {
                return;
            }
        }
    }

    private void Drain(ArrayBufferWriter<byte> buffer, Utf8JsonWriter json)
    {
        lock (_gate)
        {
            (_incoming, _writing) = (_writing, _incoming);
        }

        if (_writing.Count == 0)
        {
            return;
        }

        foreach (var record in _writing)
        {
            buffer.ResetWrittenCount();
            json.Reset(buffer);
            try
            {
                record.WriteJson(json);
                json.Flush();
            }
            catch (ArgumentException e)
            {
                Log.Warning($"The analytics record '{record.Name}' cannot be written as JSON and is dropped: {e.Message}");
                continue;
            }

            foreach (var sink in _sinks)
            {
                sink.Append(buffer.WrittenSpan);
            }
        }

        _writing.Clear();
        foreach (var sink in _sinks)
        {
            sink.Flush();
        }
    }
}
