using Skyramp.Platform.App;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Services;

/// <summary>
/// Where "rate the game" sends the player: the store's web page of this app, built from
/// <see cref="Application.PackageId"/> and the template in <see cref="Application.RatingAddressTemplate"/>.
/// The store app's own link has no meaning on the desktop, so its https page stands in for it.
/// SKYRAMP_RATING_URL replaces the template; "{package}" in it becomes the package id.
/// </summary>
public static class RatingAddress
{
    public const string PackagePlaceholder = "{package}";
    public const string DefaultTemplate = "https://play.google.com/store/apps/details?id=" + PackagePlaceholder;
    public const string EnvironmentVariable = "SKYRAMP_RATING_URL";

    public static string Current => For(Application.RatingAddressTemplate, Application.PackageId);

    public static string For(string template, string packageId)
    {
        if (string.IsNullOrWhiteSpace(packageId))
        {
            Log.Warning($"The package id is empty; the rating page uses {Application.DefaultPackageId}.");
            packageId = Application.DefaultPackageId;
        }

        return template.Replace(PackagePlaceholder, Uri.EscapeDataString(packageId), StringComparison.Ordinal);
    }

    public static void ApplyOverride() => ApplyOverride(Environment.GetEnvironmentVariable);

    /// <summary>Takes the template from the environment when it gives an http(s) page; anything else is logged and the template kept.</summary>
    public static void ApplyOverride(Func<string, string?> environment)
    {
        if (environment(EnvironmentVariable) is not { Length: > 0 } template)
        {
            return;
        }

        if (WebAddress.Problem(For(template, Application.PackageId)) is { } problem)
        {
            Log.Warning($"{EnvironmentVariable} '{WebAddress.Printable(template)}' ignored: the address {problem}.");
            return;
        }

        Application.RatingAddressTemplate = template;
    }
}
