/*
 * Checks how RatingAddress fills the package id into a web address and when an environment
 * variable may replace the template. Application.PackageId and the override are static, so the
 * base class resets them around each test and collects the log, whose warnings show whether a
 * value was refused.
 */
using Skyramp.Platform.App;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Services;

namespace Skyramp.Tests.Services;

[Collection(SharedState.Name)]
public sealed class RatingAddressTests : HostServicesTest
{
    /// <summary>
    /// The id is escaped as one query value: in "odd id&amp;x=1" the space, &amp; and = become %20,
    /// %26 and %3D, so it cannot add a parameter of its own.
    /// </summary>
    [Theory]
    [InlineData("com.skyramp.game", "https://play.google.com/store/apps/details?id=com.skyramp.game")]
    [InlineData("org.example.other", "https://play.google.com/store/apps/details?id=org.example.other")]
    [InlineData("odd id&x=1", "https://play.google.com/store/apps/details?id=odd%20id%26x%3D1")]
    [InlineData("", "https://play.google.com/store/apps/details?id=com.skyramp.game")]
    public void TheDefaultIsTheStoresHttpsPageOfThePackage(string packageId, string expected)
    {
        Application.PackageId = packageId;

        var address = RatingAddress.Current;

        Assert.Equal(expected, address);
        Assert.Null(WebAddress.Problem(address));
        Assert.Equal(packageId.Length == 0 ? 1 : 0, Logged.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData("https://skyramp.example/rate/{package}", "https://skyramp.example/rate/com.skyramp.test", 0)]
    [InlineData("http://localhost:8000/", "http://localhost:8000/", 0)]
    [InlineData("market://details?id={package}", RatingAddress.DefaultTemplate, 1)]
    [InlineData("not a web page", RatingAddress.DefaultTemplate, 1)]
    [InlineData("", RatingAddress.DefaultTemplate, 0)]
    [InlineData(null, RatingAddress.DefaultTemplate, 0)]
    public void TheEnvironmentReplacesTheTemplateOnlyWithAWebPage(string? variable, string expected, int warnings)
    {
        Application.PackageId = "com.skyramp.test";

        RatingAddress.ApplyOverride(name => name == RatingAddress.EnvironmentVariable ? variable : null);

        // A refused value yields the default template with one warning; an absent or zero-length
        // variable yields it silently.
        Assert.Equal(RatingAddress.For(expected, "com.skyramp.test"), RatingAddress.Current);
        Assert.Equal(warnings, Logged.Count(LogLevel.Warning));
    }
}
