/*
 * Checks DataFiles, which stores whole files by name in one folder: writing, replacing, reading
 * and deleting, the refusal of names that are not plain, and a write that fails. The data folder
 * lies one level below the test's temporary folder, so a name that climbed out would land where
 * the test can see it.
 */
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Storage;

[Collection(SharedState.Name)]
public sealed class DataFilesTests : IDisposable
{
    private readonly StorageTestBed _bed = new();
    private readonly DataFiles _files;

    public DataFilesTests()
    {
        Directory.CreateDirectory(_bed.PathOf("data"));
        _files = new DataFiles(_bed.PathOf("data"));
    }

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void WholeFilesAreWrittenReplacedReadAndDeleted()
    {
        var texture = new byte[300_000];
        // A fixed seed gives the same bytes on each run.
        new Random(7).NextBytes(texture);

        Assert.False(_files.Exists("car3.jpg"));
        Assert.Null(_files.ReadAll("car3.jpg"));
        Assert.True(_files.WriteAll("car3.jpg", [1, 2, 3]));
        Assert.True(_files.WriteAll("car3.jpg", texture));
        Assert.True(_files.Exists("car3.jpg"));
        Assert.Equal(texture, _files.ReadAll("car3.jpg"));
        // A second instance on the same folder must read the same bytes, so they come from disk
        // and not from the first one's memory.
        Assert.Equal(texture, new DataFiles(_bed.PathOf("data")).ReadAll("car3.jpg"));

        Assert.True(_files.Delete("car3.jpg"));
        Assert.False(_files.Delete("car3.jpg"));
        Assert.False(_files.Exists("car3.jpg"));
        Assert.Empty(_bed.Logged.Lines);
    }

    [Theory]
    [InlineData("../escaped")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("a..b")]
    [InlineData("sub/escaped")]
    [InlineData("sub\\escaped")]
    [InlineData("/tmp/escaped")]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("nul\0char")]
    public void NamesThatAreNotPlainFileNamesAreRefused(string name)
    {
        // This is where "../escaped" would lead from the data folder; its text must survive the
        // write and the delete below.
        File.WriteAllText(_bed.PathOf("escaped"), "outside");

        Assert.False(_files.WriteAll(name, [1]));
        Assert.Null(_files.ReadAll(name));
        Assert.False(_files.Exists(name));
        Assert.False(_files.Delete(name));

        // Write, read, exists and delete each log one error for the refused name.
        Assert.Equal(4, _bed.Logged.Count(LogLevel.Error));
        Assert.Equal("outside", File.ReadAllText(_bed.PathOf("escaped")));
        Assert.Empty(Directory.GetFileSystemEntries(_bed.PathOf("data")));
    }

    [Fact]
    public void AFailedWriteReturnsFalseLogsAndKeepsTheOldFile()
    {
        Assert.True(_files.WriteAll("car1.jpg", [1, 2, 3]));
        // A folder standing at the temporary file's path makes the next write fail before the old
        // file is replaced.
        Directory.CreateDirectory(_bed.PathOf("data/car1.jpg.tmp"));

        Assert.False(_files.WriteAll("car1.jpg", [9, 9]));
        Assert.Equal([1, 2, 3], _files.ReadAll("car1.jpg"));
        Assert.Contains("car1.jpg", Assert.Single(_bed.Logged.Lines, l => l.Level == LogLevel.Error).Message);
    }
}
