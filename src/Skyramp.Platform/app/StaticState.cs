using Skyramp.Platform.Audio;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services;
using Skyramp.Platform.Services.Settings;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Platform.App;

/// <summary>
/// The one place process-wide state goes back to what a new process has. The platform lists its
/// own statics here; the game adds its own through <see cref="Register"/>. A game session resets
/// the session's part; the host's part (screen, app settings, font, store, current engine) is set
/// up once by the host, so only a test puts it back.
/// </summary>
public static class StaticState
{
    private static readonly Lock Gate = new();

    private static readonly List<Action> SessionResets =
    [
        PlatformInput.Reset,
        PhysicsLayers.Reset,
        RenderSettings.Reset,
        Overlay.Clear,
        SafeArea.Reset,
        UiImmediate.Reset,
        SystemNotice.Reset,
        AudioSystem.Reset,
        GameRandom.Reset,
    ];

    private static readonly Action[] HostResets =
    [
        Screen.Reset,
        Application.Reset,
        UiFonts.Reset,
        PrefsStore.ResetCurrent,
        Engine.ForgetCurrent,
        UrlOpener.Reset,
        ServiceSettings.Reset,
    ];

    /// <summary>Adds a reset to the session's part; adding the same one again changes nothing.</summary>
    public static void Register(Action reset)
    {
        lock (Gate)
        {
            if (!SessionResets.Contains(reset))
            {
                SessionResets.Add(reset);
            }
        }
    }

    /// <summary>What a new game session starts from; the host's part is left as it is.</summary>
    public static void ResetSession()
    {
        foreach (var reset in Snapshot(SessionResets))
        {
            reset();
        }
    }

    /// <summary>Everything, the host's part too: a new process, as a test needs it.</summary>
    public static void ResetAll()
    {
        foreach (var reset in HostResets)
        {
            reset();
        }

        ResetSession();
    }

    /// <summary>The types whose statics are reset here, for checks that none is forgotten.</summary>
    public static IReadOnlyCollection<Type> ResetTypes()
    {
        var types = new HashSet<Type>();
        foreach (var reset in Snapshot(SessionResets).Concat(HostResets))
        {
            types.Add(reset.Method.DeclaringType!);
        }

        return types;
    }

    private static Action[] Snapshot(List<Action> resets)
    {
        lock (Gate)
        {
            return resets.ToArray();
        }
    }
}
