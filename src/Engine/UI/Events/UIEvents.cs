/*
 * Delivers an event to the components of an object that implement its handler interface. Each
 * static delegate ties one interface to its method; callers pass it to Execute for a known object,
 * or to ExecuteHierarchy, which first finds the nearest capable object through GetEventHandler.
 * CanHandle and Execute apply the same test, a live object with an enabled component of the type,
 * so the search and the sending agree.
 */
namespace Engine.UI;

/// <summary>Sends interface events to the handlers on objects (without allocating).</summary>
public static class UIEvents
{
    /// <summary>
    /// Callers pass one of the fields below, and its T also fixes which interface Execute looks
    /// for.
    /// </summary>
    public delegate void EventFunction<in T>(T handler, BaseEventData eventData);

    /// <summary>
    /// Kept in static fields so that sending creates no delegate. The fields that cast need the
    /// matching event data: a plain BaseEventData would throw, which Execute catches and reports
    /// per handler.
    /// </summary>
    public static readonly EventFunction<IPointerEnterHandler> PointerEnter = (h, e) => h.OnPointerEnter((PointerEventData)e);
    public static readonly EventFunction<IPointerExitHandler> PointerExit = (h, e) => h.OnPointerExit((PointerEventData)e);
    public static readonly EventFunction<IPointerDownHandler> PointerDown = (h, e) => h.OnPointerDown((PointerEventData)e);
    public static readonly EventFunction<IPointerUpHandler> PointerUp = (h, e) => h.OnPointerUp((PointerEventData)e);
    public static readonly EventFunction<IPointerClickHandler> PointerClick = (h, e) => h.OnPointerClick((PointerEventData)e);
    public static readonly EventFunction<IInitializePotentialDragHandler> InitializePotentialDrag = (h, e) => h.OnInitializePotentialDrag((PointerEventData)e);
    public static readonly EventFunction<IBeginDragHandler> BeginDrag = (h, e) => h.OnBeginDrag((PointerEventData)e);
    public static readonly EventFunction<IDragHandler> Drag = (h, e) => h.OnDrag((PointerEventData)e);
    public static readonly EventFunction<IEndDragHandler> EndDrag = (h, e) => h.OnEndDrag((PointerEventData)e);
    public static readonly EventFunction<IDropHandler> Drop = (h, e) => h.OnDrop((PointerEventData)e);
    public static readonly EventFunction<IScrollHandler> Scroll = (h, e) => h.OnScroll((PointerEventData)e);
    public static readonly EventFunction<ISelectHandler> Select = (h, e) => h.OnSelect(e);
    public static readonly EventFunction<IDeselectHandler> Deselect = (h, e) => h.OnDeselect(e);
    public static readonly EventFunction<IUpdateSelectedHandler> UpdateSelected = (h, e) => h.OnUpdateSelected(e);
    public static readonly EventFunction<IMoveHandler> Move = (h, e) => h.OnMove((AxisEventData)e);
    public static readonly EventFunction<ISubmitHandler> Submit = (h, e) => h.OnSubmit(e);
    public static readonly EventFunction<ICancelHandler> Cancel = (h, e) => h.OnCancel(e);

    /// <summary>Calls every enabled handler of <typeparamref name="T"/> on the object; false when it has none. Handler exceptions are reported, not thrown.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData eventData, EventFunction<T> function) where T : class
    {
        if (target is null || !target.IsAlive)
            return false;
        bool any = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !c.IsActiveAndEnabled)
                continue;
            // Set before the call, so a handler that throws still counts as having received the
            // event.
            any = true;
            try
            {
                function(handler, eventData);
            }
            catch (Exception ex)
            {
                // Caught inside the loop, so one failing handler does not keep the event from the
                // remaining components.
                target.Runtime.ReportException(ex, $"{typeof(T).Name} on '{target.Name}'");
            }
        }
        return any;
    }

    /// <summary>Sends to the first object from <paramref name="root"/> upwards that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? root, BaseEventData eventData, EventFunction<T> function) where T : class
    {
        var target = GetEventHandler<T>(root);
        // The event goes to this one object only; its ancestors are not tried, whether or not a
        // handler called Use.
        return target is not null && Execute(target, eventData, function) ? target : null;
    }

    /// <summary>The first object from <paramref name="root"/> upwards with an enabled handler of <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? root) where T : class
    {
        // The search includes root itself; a null root skips the loop and gives null.
        for (var t = root?.Transform; t is not null; t = t.Parent)
            if (CanHandle<T>(t.GameObject))
                return t.GameObject;
        return null;
    }

    public static bool CanHandle<T>(GameObject go) where T : class
    {
        // A destroyed object never qualifies, so GetEventHandler moves on to its parent.
        if (!go.IsAlive)
            return false;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        return false;
    }
}
