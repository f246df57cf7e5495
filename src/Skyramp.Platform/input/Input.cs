using System.Numerics;
using Skyramp.Platform.Input.Actions;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Input;

/// <summary>
/// The input the game reads, for the current frame. The backend (or a script) writes <see cref="Raw"/>
/// and calls <see cref="BeginFrame"/> once per frame from <see cref="Engine.ReadInput"/>.
/// </summary>
public static class Input
{
    /// <summary>
    /// The actions and bindings a fresh state starts with. The platform names no controls of its
    /// own: the game hands over its actions once, before its first <see cref="Reset"/>.
    /// </summary>
    public static Func<ActionMap> DefaultActions { get; set; } = static () => new InputActions<NoAction>();

    /// <summary>Replaced, not cleared, on <see cref="Reset"/>: writers reach it through <see cref="Raw"/> each time.</summary>
    public static InputState State { get; private set; } = new(DefaultActions());

    public static RawInput Raw => State.Raw;

    public static ActionMap Actions => State.Actions;

    public static bool SimulateMouseAsTouch
    {
        get => State.SimulateMouseAsTouch;
        set => State.SimulateMouseAsTouch = value;
    }

    public static Vector2 MousePosition => State.MousePosition;

    public static Vector2 MouseDelta => State.MouseDelta;

    public static float MouseWheel => State.MouseWheel;

    public static IReadOnlyList<Touch> Touches => State.Touches;

    public static int TouchCount => State.TouchCount;

    public static bool HasAccelerometer => State.HasAccelerometer;

    public static Vector3 Acceleration => State.Acceleration;

    public static GamepadState Gamepad => State.Gamepad;

    /// <summary>Hands every device to one owner (a full-screen ad) until the capture is disposed: the game reads nothing meanwhile.</summary>
    public static InputCapture BeginCapture() => State.BeginCapture();

    /// <summary>Forgets every device state, binding change and option; a game session starts from here.</summary>
    public static void Reset() => State = new InputState(DefaultActions());

    /// <summary>Starts the frame from the raw state, timed by the current engine's unscaled frame time.</summary>
    public static void BeginFrame() => State.BeginFrame(Engine.HasCurrent ? Engine.Current.Clock.RealDeltaTime : 0f);

    /// <summary>The current state's actions, as the game declared them.</summary>
    public static InputActions<TAction> ActionsOf<TAction>()
        where TAction : struct, Enum =>
        State.Actions as InputActions<TAction>
        ?? throw new InvalidOperationException($"The input actions are not {typeof(TAction).Name}: hand them over through Input.DefaultActions first.");

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool GetKey(Key key) => State.GetKey(key);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);

    public static bool GetMouseButton(MouseButton button) => State.GetMouseButton(button);

    public static bool GetMouseButtonDown(MouseButton button) => State.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(MouseButton button) => State.GetMouseButtonUp(button);

    public static float GetAxis(string name) => State.GetAxis(name);

    public static float GetAxisRaw(string name) => State.GetAxisRaw(name);

    public static bool GetButton(string name) => State.GetButton(name);

    public static bool GetButtonDown(string name) => State.GetButtonDown(name);

    public static bool GetButtonUp(string name) => State.GetButtonUp(name);
}
