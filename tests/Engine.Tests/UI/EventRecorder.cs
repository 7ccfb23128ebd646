/*
 * Turns pointer callbacks into short strings, so that a test can compare the exact order of events
 * with an expected list.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Records every pointer event it receives as "name:event".</summary>
sealed class EventRecorder : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler
{
    /// <summary>
    /// Settable so that several recorders can write to one list, which keeps the order of events
    /// across objects.
    /// </summary>
    public List<string> Log { get; set; } = new();
    public List<int> ClickCounts { get; } = new();

    void Add(string what) => Log.Add($"{GameObject.Name}:{what}");

    public void OnPointerEnter(PointerEventData e) => Add("enter");
    public void OnPointerExit(PointerEventData e) => Add("exit");
    /// <summary>
    /// The left button is logged as plain "down"; another button adds its name, as in "down-Right".
    /// </summary>
    public void OnPointerDown(PointerEventData e) => Add($"down{(e.Button == MouseButton.Left ? "" : "-" + e.Button)}");
    public void OnPointerUp(PointerEventData e) => Add("up");
    public void OnPointerClick(PointerEventData e) { Add("click"); ClickCounts.Add(e.ClickCount); }
    public void OnBeginDrag(PointerEventData e) => Add("begin");
    public void OnDrag(PointerEventData e) => Add("drag");
    public void OnEndDrag(PointerEventData e) => Add("end");
    /// <summary>
    /// With no dragged object the entry is just "drop:", since joining a null string adds nothing.
    /// </summary>
    public void OnDrop(PointerEventData e) => Add("drop:" + e.PointerDrag?.Name);
    public void OnScroll(PointerEventData e) => Add($"scroll:{e.ScrollDelta.Y}");
}
