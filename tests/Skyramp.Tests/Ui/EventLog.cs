/*
 * Turns pointer callbacks into text so a test can compare a whole sequence of events with one
 * string. Handlers ignore the pointer's details and pass a fixed word to Add, which prefixes the
 * element's name.
 */
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Ui;

/// <summary>Records every pointer event its element hears as "name:event" into a shared list.</summary>
internal sealed class EventLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Give several logs the same list to see the order of events across elements; otherwise each
    /// log fills its own.
    /// </summary>
    public List<string> Events { get; init; } = new();

    public void OnPointerDown(UiPointer pointer) => Add("down");

    public void OnPointerUp(UiPointer pointer) => Add("up");

    public void OnPointerClick(UiPointer pointer) => Add("click");

    public void OnPointerEnter(UiPointer pointer) => Add("enter");

    public void OnPointerExit(UiPointer pointer) => Add("exit");

    public void OnBeginDrag(UiPointer pointer) => Add("begin-drag");

    public void OnDrag(UiPointer pointer) => Add("drag");

    public void OnEndDrag(UiPointer pointer) => Add("end-drag");

    private void Add(string what) => Events.Add($"{Name}:{what}");
}
