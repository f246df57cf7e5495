/*
 * Checks the analytics file by writing through `AnalyticsFile.Open` and then reading the directory
 * back from disk. Most tests follow one path: open on the bed's root, log inside a `using` block,
 * and look at the files only after the block has closed the writer. The crash tests reverse the
 * start and plant a damaged file before opening. `EventsPath` and the settings in `On` are shared
 * by the tests, while the directory belongs to one test instance, since xUnit builds the class
 * anew for each case and disposes it afterwards.
 */
using System.Text.Json;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Services.Analytics;
using Skyramp.Platform.Services.Settings;
using Skyramp.Tests.Storage;

namespace Skyramp.Tests.Analytics;

/// <summary>The analytics file in a data directory of its own: what its lines hold, the user id, rotation, repair and the off switch.</summary>
[Collection(SharedState.Name)]
public sealed class AnalyticsFileTests : IDisposable
{
    /// <summary>
    /// Default settings are enough to have lines written, so tests that use this also rely on
    /// analytics being on by default.
    /// </summary>
    private static readonly ServiceSettings On = new();

    private readonly StorageTestBed _bed = new();

    private string EventsPath => AnalyticsFile.EventsPath(_bed.Root);

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void EventsPropertiesAndTheUserIdAreWrittenAsJsonLinesInTheOrderTheyCame()
    {
        var before = DateTime.UtcNow;
        using (var analytics = AnalyticsFile.Open(_bed.Root, On))
        {
            // The id is logged by an explicit call; opening the file adds no line of its own, as
            // the four expected lines below show.
            analytics.SetUserId(analytics.UserId);
            analytics.LogEvent("Select_Garage");
            analytics.LogEvent("ad_impression", [AnalyticsParameter.Of("ad_platform", "local"), AnalyticsParameter.Of("value", 0.002), AnalyticsParameter.Of("broken", double.NaN)]);
            analytics.SetUserProperty("time_play", "105");
        }

        var lines = AnalyticsLines.Read(EventsPath);
        // A line without a `name` is shown by its kind alone, which is how the `user_id` line
        // appears. Comparing the whole list checks order and count together.
        Assert.Equal(
            ["user_id", "event Select_Garage", "event ad_impression", "user_property time_play"],
            lines.Select(l => l.TryGetProperty("name", out var name) ? $"{Text(l, "kind")} {name.GetString()}" : Text(l, "kind")));
        // Parsing and printing the stored text again brings it to the standard lower-case,
        // hyphenated form, so the comparison is between ids and not between spellings.
        Assert.Equal(Guid.Parse(File.ReadAllText(AnalyticsFile.UserIdPath(_bed.Root)).Trim()).ToString(), Text(lines[0], "value"));
        // An event logged without parameters has no `parameters` property at all, rather than an
        // empty object.
        Assert.False(lines[1].TryGetProperty("parameters", out _));
        var parameters = lines[2].GetProperty("parameters");
        Assert.Equal(["ad_platform", "value", "broken"], parameters.EnumerateObject().Select(p => p.Name));
        Assert.Equal("local", parameters.GetProperty("ad_platform").GetString());
        Assert.Equal(0.002, parameters.GetProperty("value").GetDouble());
        // JSON has no number for NaN, so the parameter keeps its name and place but carries null,
        // and the line stays parseable.
        Assert.Equal(JsonValueKind.Null, parameters.GetProperty("broken").ValueKind);
        Assert.Equal("105", Text(lines[3], "value"));
        // A second of slack on either side allows for rounding in the written time.
        Assert.All(lines, l => Assert.InRange(l.GetProperty("time").GetDateTime().ToUniversalTime(), before.AddSeconds(-1), DateTime.UtcNow.AddSeconds(1)));
    }

    [Fact]
    public void TheUserIdIsARandomGuidKeptAcrossOpensAndADamagedOneIsMadeAgain()
    {
        string first;
        using (var analytics = AnalyticsFile.Open(_bed.Root, On))
        {
            first = analytics.UserId;
        }

        using (var again = AnalyticsFile.Open(_bed.Root, On))
        {
            Assert.Equal(first, again.UserId);
        }

        Assert.True(Guid.TryParse(first, out _), first);
        // Text that is no GUID stands in for a damaged id file; the next open has to replace it,
        // not fail or return it.
        File.WriteAllText(AnalyticsFile.UserIdPath(_bed.Root), "not an id");
        using var remade = AnalyticsFile.Open(_bed.Root, On);
        Assert.True(Guid.TryParse(remade.UserId, out _), remade.UserId);
        Assert.NotEqual(first, remade.UserId);
        // The new id must also be on disk, or the next open would make yet another one.
        Assert.Equal(remade.UserId, File.ReadAllText(AnalyticsFile.UserIdPath(_bed.Root)).Trim());
    }

    [Fact]
    public void AnalyticsOffWritesNothingAtAll()
    {
        using (var analytics = AnalyticsFile.Open(_bed.Root, new ServiceSettings { AnalyticsEnabled = false, AnalyticsAddress = "http://127.0.0.1:9/" }))
        {
            analytics.SetUserId(analytics.UserId);
            analytics.LogEvent("Select_Garage");
            analytics.SetUserProperty("time_play", "3");
            Assert.Equal("", analytics.UserId);
        }

        // This counts directories as well as files, so neither the user id file nor an empty
        // analytics folder may be left behind.
        Assert.Empty(Directory.EnumerateFileSystemEntries(_bed.Root));
    }

    /// <summary>About twenty lines fit in a file: thirty need two files, a hundred need more than are kept.</summary>
    [Theory]
    [InlineData(30, false)]
    [InlineData(100, true)]
    public void PastTheSizeLimitOlderLinesMoveToNumberedFilesWhole(int count, bool oldestDropped)
    {
        const long limit = 2000;
        using (var analytics = AnalyticsFile.Open(_bed.Root, On, limit))
        {
            for (var i = 0; i < count; i++)
            {
                analytics.LogEvent("tick", [AnalyticsParameter.Of("index", i)]);
            }
        }

        // Lists the highest number first and the live file last, so reading goes from the oldest
        // lines to the newest. Files that were never made are filtered out.
        var files = Enumerable.Range(1, AnalyticsFile.KeptOlderFiles).Reverse().Select(n => JsonLinesFile.OlderFile(EventsPath, n)).Append(EventsPath).Where(File.Exists).ToList();
        Assert.Equal(oldestDropped ? AnalyticsFile.KeptOlderFiles + 1 : 2, files.Count);
        var indices = new List<int>();
        foreach (var file in files)
        {
            var raw = File.ReadAllText(file);
            // The lines are plain ASCII, so the character count equals the size in bytes that the
            // limit is about.
            Assert.InRange(raw.Length, 1, limit);
            Assert.EndsWith("\n", raw, StringComparison.Ordinal);
            foreach (var line in raw.TrimEnd('\n').Split('\n'))
            {
                using var json = JsonDocument.Parse(line);
                indices.Add(json.RootElement.GetProperty("parameters").GetProperty("index").GetInt32());
            }
        }

        // Only whole files of the oldest lines ever go; what is kept runs on to the last line without a gap.
        Assert.Equal(Enumerable.Range(count - indices.Count, indices.Count), indices);
        // The first index tells whether lines were dropped: 0 means the start is still there. If
        // 60 of 100 lines were left, the kept indices would have to be 40 to 99.
        Assert.Equal(oldestDropped, indices[0] > 0);
    }

    [Fact]
    public void AnIncompleteLastLineLeftByACrashIsCutOffOnOpenWithOneLine()
    {
        // `File.WriteAllText` does not create directories, and nothing has opened the analytics
        // file yet.
        Directory.CreateDirectory(Path.GetDirectoryName(EventsPath)!);
        File.WriteAllText(EventsPath, "{\"kind\":\"event\",\"name\":\"a\"}\n{\"kind\":\"event\",\"name\":\"b\"}\n{\"kind\":\"ev");
        // Reading before any repair already skips the unfinished tail, so a reader does not depend
        // on a later open.
        Assert.Equal(["a", "b"], AnalyticsLines.Read(EventsPath).Select(l => Text(l, "name")));

        using (var analytics = AnalyticsFile.Open(_bed.Root, On))
        {
            analytics.LogEvent("c");
        }

        // Parses each raw line strictly: had the tail stayed, "c" would have been glued to it and
        // the parse would throw.
        Assert.Equal(["a", "b", "c"], File.ReadAllLines(EventsPath).Select(l => Text(JsonDocument.Parse(l).RootElement, "name")));
        Assert.Equal(1, _bed.Logged.Count(LogLevel.Warning));
    }

    [Fact]
    public void AWriteCutShortAtAnyByteLosesOnlyItsLastLine()
    {
        var whole = "{\"kind\":\"event\",\"name\":\"a\"}\n{\"kind\":\"event\",\"name\":\"b\",\"parameters\":{\"n\":1}}\n"u8.ToArray();
        // Length of the first line with its line end: 27 characters and the newline make 28. A cut
        // at 27 therefore loses only the newline and keeps "a", while a cut at 26 also loses the
        // closing brace and keeps nothing.
        var firstLineEnd = Array.IndexOf(whole, (byte)'\n') + 1;
        // Both ends are included: 0 gives an empty file and the full length an undamaged one.
        for (var cut = 0; cut <= whole.Length; cut++)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(EventsPath)!);
            File.WriteAllBytes(EventsPath, whole[..cut]);
            // A line whole but for its line end counts: it is kept, and the end is added on open.
            string[] kept = cut >= whole.Length - 1 ? ["a", "b"] : cut >= firstLineEnd - 1 ? ["a"] : [];
            Assert.Equal(kept, AnalyticsLines.Read(EventsPath).Select(l => Text(l, "name")));

            using (var analytics = AnalyticsFile.Open(_bed.Root, On))
            {
                analytics.LogEvent("c");
            }

            // The new event must start on a line of its own after whatever was kept, also where
            // the open had to add the missing line end.
            Assert.Equal([.. kept, "c"], File.ReadAllLines(EventsPath).Select(l => Text(JsonDocument.Parse(l).RootElement, "name")));
            File.Delete(EventsPath);
        }
    }

    private static string? Text(JsonElement line, string property) => line.GetProperty(property).GetString();
}
