using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Ui;

/// <summary>
/// The pointer events of the current engine's UI. The host runs <see cref="Process"/> once a frame
/// from the engine's input hook, right after the input is read, so that behaviours in the same
/// frame see clicks already delivered and an up-to-date "pointer over UI".
/// </summary>
public static class UiEvents
{
    public static UiEventSystem Of(Engine engine) => UiWorld.Of(engine).Events;

    /// <summary>Hit-tests every pointer and delivers its events; call after Input.BeginFrame.</summary>
    public static void Process(Engine engine) => Of(engine).Process();

    /// <summary>Whether the mouse is over a UI element.</summary>
    public static bool IsPointerOverUi() => IsPointerOverUi(UiPointer.MouseId);

    /// <summary>Whether the finger (or the mouse, for <see cref="UiPointer.MouseId"/>) is over a UI element this frame.</summary>
    public static bool IsPointerOverUi(int pointerId) => Engine.HasCurrent && Of(Engine.Current).IsPointerOverUi(pointerId);

    /// <summary>The control last pressed; null after pressing elsewhere, or once it is hidden.</summary>
    public static SceneObject? Selected => Engine.HasCurrent ? Of(Engine.Current).Selected : null;

    public static void SetSelected(SceneObject? selected) => Of(Engine.Current).Selected = selected;
}
