namespace Skyramp.Platform.Services.Settings;

/// <summary>What a setting holds, which decides how its file value and its environment text are read.</summary>
internal enum ServiceSettingKind
{
    /// <summary>A string, optionally of a fixed shape.</summary>
    Text,

    /// <summary>A finite number within the setting's bounds.</summary>
    Number,

    /// <summary>On or off.</summary>
    Switch,

    /// <summary>An absolute http(s) address; empty or null is none.</summary>
    Address,
}
