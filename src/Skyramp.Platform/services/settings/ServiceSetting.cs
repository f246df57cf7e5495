/*
 * Turns one raw setting, either a JSON element or an environment string, into a checked value that
 * Apply can put into a new ServiceSettings. Both Read overloads choose by Kind and end in the same
 * Check methods for text, numbers and addresses, so file and environment obey the same limits. The
 * result is a pair in which a null Problem means success; Value alone cannot tell, since null is a
 * valid address. Apply casts the value without checking, so it must be called only after a Read
 * without a problem.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Skyramp.Platform.Services.Settings;

/// <summary>
/// One services setting: its name in the settings file, the environment variable that overrides it,
/// what it holds, and how a value that passed the checks lands in the settings.
/// </summary>
internal sealed record ServiceSetting(
    string Name,
    string Variable,
    ServiceSettingKind Kind,
    Func<ServiceSettings, object?, ServiceSettings> Apply,
    Regex? Shape = null,
    double Minimum = 0,
    double Maximum = double.MaxValue)
{
    /// <summary>The file's value, or why it is not one this setting takes.</summary>
    public (object? Value, string? Problem) Read(JsonElement element) => (Kind, element.ValueKind) switch
    {
        (ServiceSettingKind.Text, JsonValueKind.String) => CheckText(element.GetString()!),
        (ServiceSettingKind.Number, JsonValueKind.Number) => CheckNumber(element.GetDouble()),
        (ServiceSettingKind.Switch, JsonValueKind.True or JsonValueKind.False) => (element.GetBoolean(), null),
        (ServiceSettingKind.Address, JsonValueKind.Null) => (null, null),
        (ServiceSettingKind.Address, JsonValueKind.String) => CheckAddress(element.GetString()!),
        _ => (null, $"expected {Expected}, found {element.ValueKind.ToString().ToLowerInvariant()}"),
    };

    /// <summary>The environment's text, or why it is not one this setting takes.</summary>
    public (object? Value, string? Problem) Read(string text) => Kind switch
    {
        ServiceSettingKind.Text => CheckText(text),
        ServiceSettingKind.Number => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? CheckNumber(number)
            : (null, $"expected {Expected}"),
        ServiceSettingKind.Switch => ParseSwitch(text),
        _ => CheckAddress(text),
    };

    /// <summary>
    /// The wording shared by the refusals, built from the setting's own shape and bounds so the
    /// message matches the check.
    /// </summary>
    private string Expected => Kind switch
    {
        ServiceSettingKind.Text => Shape == null ? "text" : $"text matching {Shape}",
        ServiceSettingKind.Number => $"a number from {Minimum.ToString(CultureInfo.InvariantCulture)} to {Maximum.ToString(CultureInfo.InvariantCulture)}",
        ServiceSettingKind.Switch => "true or false",
        _ => "an http(s) address or nothing",
    };

    /// <summary>
    /// Case and surrounding spaces do not matter: " Yes " gives true. Other text, including an
    /// empty one, is refused.
    /// </summary>
    private static (object?, string?) ParseSwitch(string text) => text.Trim().ToLowerInvariant() switch
    {
        "1" or "true" or "on" or "yes" => (true, null),
        "0" or "false" or "off" or "no" => (false, null),
        _ => (null, "expected true or false"),
    };

    /// <summary>
    /// Without a Shape, text of any content passes.
    /// </summary>
    private (object?, string?) CheckText(string text) =>
        Shape == null || Shape.IsMatch(text) ? (text, null) : (null, $"expected {Expected}");

    /// <summary>
    /// Both bounds are inclusive. With a range of 0 to 1, 1 passes and 1.5 is refused; the finite
    /// test also stops the "NaN" and infinities that double.TryParse accepts.
    /// </summary>
    private (object?, string?) CheckNumber(double number) =>
        double.IsFinite(number) && number >= Minimum && number <= Maximum ? (number, null) : (null, $"expected {Expected}");

    /// <summary>
    /// Empty text succeeds with a null value, so it can clear an address set by an earlier source.
    /// </summary>
    private (object?, string?) CheckAddress(string text) =>
        text.Length == 0 ? (null, null)
        : WebAddress.Problem(text) is { } problem ? (null, $"expected {Expected}; the address {problem}")
        : (text, null);
}
