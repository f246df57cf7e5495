using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Services.Analytics;

/// <summary>
/// The analytics file: whole lines appended in one write per flush, so a killed process leaves at
/// worst an incomplete last line, and that line is cut off when the file is opened again (one
/// missing only its line end gets it back). Past the
/// size limit the file becomes "name.1" (the older ones move up, the oldest past the kept count
/// goes) and a new file starts; a line always stays whole in one file.
/// </summary>
public sealed class JsonLinesFile : IAnalyticsLineSink
{
    private const byte LineEnd = (byte)'\n';

    private readonly string _path;
    private readonly long _maxBytes;
    private readonly int _keptOlderFiles;
    private readonly MemoryStream _pending = new();
    private FileStream? _file;
    private long _fileBytes;
    private bool _failureLogged;

    public JsonLinesFile(string path, long maxBytes, int keptOlderFiles)
    {
        _path = path;
        _maxBytes = maxBytes;
        _keptOlderFiles = keptOlderFiles;
        _file = OpenForAppend();
    }

    /// <summary>The file of older lines numbered <paramref name="number"/> (1 is the newest).</summary>
    public static string OlderFile(string path, int number) => $"{path}.{number}";

    public void Append(ReadOnlySpan<byte> line)
    {
        var size = _fileBytes + _pending.Length;
        if (size > 0 && size + line.Length + 1 > _maxBytes)
        {
            Flush();
            Rotate();
        }

        _pending.Write(line);
        _pending.WriteByte(LineEnd);
    }

    public void Flush()
    {
        if (_pending.Length == 0)
        {
            return;
        }

        try
        {
            _file ??= OpenForAppend();
            if (_file != null)
            {
                _file.Write(_pending.GetBuffer(), 0, (int)_pending.Length);
                _fileBytes += _pending.Length;
            }
        }
        catch (IOException e)
        {
            Fail($"{_pending.Length} bytes of analytics are dropped: {e.Message}");
            _file?.Dispose();
            _file = null;
        }

        _pending.SetLength(0);
    }

    public void Dispose()
    {
        Flush();
        _file?.Dispose();
        _file = null;
    }

    private void Rotate()
    {
        _file?.Dispose();
        _file = null;
        try
        {
            File.Delete(OlderFile(_path, _keptOlderFiles));
            for (var number = _keptOlderFiles - 1; number >= 1; number--)
            {
                if (File.Exists(OlderFile(_path, number)))
                {
                    File.Move(OlderFile(_path, number), OlderFile(_path, number + 1));
                }
            }

            File.Move(_path, OlderFile(_path, 1));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"The analytics file {_path} cannot be rotated: {e.Message}");
        }

        _file = OpenForAppend();
    }

    private FileStream? OpenForAppend()
    {
        _fileBytes = 0;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            // No buffer of its own: each flush is one write of whole lines.
            var file = new FileStream(_path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.ReadWrite, bufferSize: 0);
            CutIncompleteLastLine(file);
            _fileBytes = file.Length;
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"The analytics file {_path} cannot be opened: {e.Message}");
            return null;
        }
    }

    private void CutIncompleteLastLine(FileStream file)
    {
        var end = file.Length;
        if (end > 0 && LastByte(file, end - 1) != LineEnd)
        {
            var start = end - 1;
            while (start > 0 && LastByte(file, start - 1) != LineEnd)
            {
                start--;
            }

            var tail = new byte[end - start];
            file.Seek(start, SeekOrigin.Begin);
            file.ReadExactly(tail);
            if (AnalyticsLines.IsWhole(tail))
            {
                // Only the line end was lost.
                file.Seek(0, SeekOrigin.End);
                file.WriteByte(LineEnd);
            }
            else
            {
                file.SetLength(start);
                Log.Warning($"The analytics file {_path} ended in an incomplete line ({end - start} bytes); it is cut off.");
            }
        }

        file.Seek(0, SeekOrigin.End);
    }

    private static int LastByte(FileStream file, long at)
    {
        file.Seek(at, SeekOrigin.Begin);
        return file.ReadByte();
    }

    private void Fail(string message)
    {
        if (!_failureLogged)
        {
            _failureLogged = true;
            Log.Warning(message);
        }
    }
}
