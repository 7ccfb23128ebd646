using Client.Data;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Client.UI;

// Drag and drop between slots: the dragged slot stays where it is while a copy of its icon follows
// the pointer; the slot under the pointer at release decides what happens.
public abstract partial class UISlotBase : IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>The slot whose drag is under way, or none.</summary>
    public static UISlotBase? DraggingSlot { get => S.DraggingSlot; private set => S.DraggingSlot = value; }

    public static bool IsDraggingSlot { get => S.IsDraggingSlot; private set => S.IsDraggingSlot = value; }

    GameObject? m_CurrentDraggedObject;
    RectTransform? m_CurrentDraggingPlane;
    bool m_DragHasBegan;
    bool m_DropPreformed;
    GameObject? _forwardedDrag;

    /// <summary>The floating copy of the icon while a drag is under way.</summary>
    public GameObject? DraggedObject => m_CurrentDraggedObject;

    /// <summary>Ends the drag under way as if it had ended outside every slot.</summary>
    public static void StopDragging() => DraggingSlot?.EndDragging();

    void EndDragging()
    {
        m_DragHasBegan = false;
        IsDraggingSlot = false;
        if (DraggingSlot == this)
            DraggingSlot = null;
        DestroyTemporaryIcon();
    }

    public bool DragKeyModifierIsDown()
    {
        var input = Input;
        return m_DragKeyModifier switch
        {
            DragKeyModifier.Control => input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl),
            DragKeyModifier.Alt => input.GetKey(KeyCode.LeftAlt) || input.GetKey(KeyCode.RightAlt),
            DragKeyModifier.Shift => input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift),
            _ => true,
        };
    }

    /// <summary>Whether a busy slot can still be dragged; an item slot waiting for the server's answer cannot.</summary>
    protected virtual bool DragsWhileBusy => true;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) { }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsAssigned() || !m_DragAndDropEnabled || (m_IsBusy && !DragsWhileBusy) || !DragKeyModifierIsDown() || m_DragHasBegan)
        {
            // Not a slot drag: the drag goes to whatever lies below (a scrolling list).
            _forwardedDrag = Transform.Parent is { } parent ? UIEvents.ExecuteHierarchy(parent.GameObject, eventData, UIEvents.BeginDrag) : null;
            return;
        }
        m_DragHasBegan = true;
        IsDraggingSlot = true;
        DraggingSlot = this;
        CreateTemporaryIcon(eventData);
        eventData.Use();
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (_forwardedDrag is not null)
        {
            UIEvents.Execute(_forwardedDrag, eventData, UIEvents.Drag);
            return;
        }
        if (m_DragHasBegan && m_CurrentDraggedObject is not null)
            UpdateDraggedPosition(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (_forwardedDrag is { } forwarded)
        {
            _forwardedDrag = null;
            UIEvents.Execute(forwarded, eventData, UIEvents.EndDrag);
            return;
        }
        if (!m_DragHasBegan)
            return;
        EndDragging();
        bool backHome = eventData.LastPress == GameObject
            && RectTransformUtility.RectangleContainsScreenPoint(RectTransform, eventData.Position);
        if (backHome)
            return;
        if (m_DropPreformed)
        {
            m_DropPreformed = false;
            return;
        }
        OnThrowAway();
    }

    /// <summary>Dropped outside every slot: emptied when throwing away is allowed.</summary>
    public virtual void OnThrowAway()
    {
        if (m_AllowThrowAway)
            Unassign();
        else
            OnThrowAwayDenied();
    }

    public virtual void OnThrowAwayDenied() { }

    public virtual void OnDrop(PointerEventData eventData)
    {
        var source = eventData.PointerDrag?.GetComponent<UISlotBase>();
        if (source is null || !source.IsAssigned() || !source.m_DragAndDropEnabled)
            return;
        if (source is UIItemSlot { slotGroup: StorageType.Potion } potion)
        {
            // Dropping a potion binding anywhere removes it.
            potion.Unassign();
            return;
        }
        source.m_DropPreformed = true;
        // Back where it came from: nothing to move (and no request that would only mark the slot busy).
        if (source == this)
            return;
        if (!IsActiveAndEnabled || !m_DragAndDropEnabled || m_IsBusy)
            return;
        if (source is UIItemSlot from && this is UIItemSlot to)
        {
            if (!from.IsBusy)
                DropItem(from, to);
            return;
        }
        if (IsAssigned())
        {
            if (m_IsStatic)
                return;
            if (source.m_IsStatic)
                Assign(source);
            else if (CanSwapWith(source) && source.CanSwapWith(this))
                source.PerformSlotSwap(this);
            return;
        }
        if (Assign(source) && !source.m_IsStatic)
            source.Unassign();
    }

    static void DropItem(UIItemSlot source, UIItemSlot target)
    {
        if (target.IsAssigned() && target.slotGroup == StorageType.Wardrobe)
            return;
        if (source.slotGroup == StorageType.Wardrobe && target.IsAssigned())
            return;
        if (target.slotGroup is StorageType.ExpansionV or StorageType.ExpansionI or StorageType.ExpansionW)
        {
            MoveItemToExpansion(source, target.m_ID, target.slotGroup);
            return;
        }
        MoveItem(source.slotGroup, source.RealSlot, target.slotGroup, target.RealSlot);
    }

    public virtual bool CanSwapWith(UISlotBase target) => true;

    /// <summary>Exchanges the contents with <paramref name="source"/>; true when both sides took the other's.</summary>
    public virtual bool PerformSlotSwap(UISlotBase source)
    {
        var sprite = source.iconGraphic is Image image ? image.Sprite : null;
        bool first = source.Assign(this);
        bool second = Assign(sprite);
        return first && second;
    }

    /// <summary>A copy of the icon on the nearest canvas, that the pointer passes through.</summary>
    protected virtual void CreateTemporaryIcon(PointerEventData eventData)
    {
        var canvas = GetComponentInParent<UICanvas>();
        if (canvas is null || iconGraphic is null)
            return;
        var template = m_CloneTarget is not null ? RectTransform.Of(m_CloneTarget) : iconGraphic.RectTransform;
        var go = new GameObject(GameObject.Name + " (Dragged)", GameObject.Scene) { Layer = GameObject.Layer };
        go.Transform.SetParent(canvas.Transform);
        go.Transform.SetAsLastSibling();
        go.Transform.LocalScale = Vector3.One;
        var rt = RectTransform.Of(go);
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = template.Rect.Size;
        switch (iconGraphic)
        {
            case Image icon:
                go.AddComponent<Image>(i => { i.Sprite = icon.ActiveSprite; i.Color = icon.Color; i.PreserveAspect = icon.PreserveAspect; });
                break;
            case RawImage raw:
                go.AddComponent<RawImage>(r => { r.Texture = raw.Texture; r.Color = raw.Color; r.UvRect = raw.UvRect; });
                break;
        }
        go.AddComponent<IgnoreRaycast>();
        m_CurrentDraggedObject = go;
        m_CurrentDraggingPlane = canvas.RectTransform;
        UpdateDraggedPosition(eventData);
    }

    void UpdateDraggedPosition(PointerEventData eventData)
    {
        if (m_CurrentDraggedObject is not { } dragged || m_CurrentDraggingPlane is not { } plane)
            return;
        var planeTransform = plane.Transform;
        dragged.Transform.Position = new Vector3(eventData.Position, planeTransform.Position.Z);
        dragged.Transform.Rotation = planeTransform.Rotation;
    }

    void DestroyTemporaryIcon()
    {
        if (m_CurrentDraggedObject is not null)
            Destroy(m_CurrentDraggedObject);
        m_CurrentDraggedObject = null;
        m_CurrentDraggingPlane = null;
    }
}
