/*
 * Gives a slot its looks and content, with the skill or item itself left to subclasses. Pointer
 * events set isPointerInside and isPointerDown, and the two Evaluate methods turn those flags into
 * a tint, a sprite swap or an animator trigger. Content comes in through the Assign overloads and
 * goes out through Unassign, while the subclass's IsAssigned decides whether a tooltip is built on
 * hover and whether the icon is hidden at start. SetBusy greys the icon around a request and
 * blocks presses meanwhile. The hooks and the slot being dragged are shared by the slots of one
 * client context.
 */
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Base of every slot that shows one item or one skill: an icon, an optional coloured frame, a
/// corner text, an elemental mark and a padlock; hover and press looks; a tooltip on hover; a grey
/// busy state; and drag and drop between slots with a floating copy of the icon.
/// </summary>
public abstract partial class UISlotBase : UIBehaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler
{
    public enum Transition { None = 0, ColorTint = 1, SpriteSwap = 2, Animation = 3 }

    public enum DragKeyModifier { None = 0, Control = 1, Alt = 2, Shift = 3 }

    const float BusySeconds = 1f;
    static readonly Color BusyColor = new(0.5f, 0.5f, 0.5f, 1f);
    static readonly Color DimElementColor = new(0.5f, 0.5f, 0.5f, 1f);

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        /// <summary>
        /// The four hooks stay null until they are set; the static properties of the same names
        /// throw on a read before that.
        /// </summary>
        public Func<byte>? OwnBaseClassSource;
        public Func<int, Sprite?>? ElementSprite;
        public Action<StorageType, int, StorageType, int>? MoveItem;
        public Action<UIItemSlot, int, StorageType>? MoveItemToExpansion;
        /// <summary>
        /// One field for the whole context, so only one slot can be the dragged one at a time.
        /// </summary>
        public UISlotBase? DraggingSlot;
        public bool IsDraggingSlot;
    }

    /// <summary>
    /// Looked up on each access instead of being kept in a static field, so the hooks and the drag
    /// state follow whichever context is current.
    /// </summary>
    static State S => ClientContext.Current.Get<State>();

    internal Graphic? iconGraphic;
    internal Text? m_textID;
    internal GameObject? m_CloneTarget;
    internal Text? m_TextTarget;
    internal Graphic? m_FrameProperty;
    internal GameObject? m_EmptyIcon;
    internal Image? m_ElementalAttribute;
    /// <summary>
    /// When set, ShowElement switches the mark's parent object on and off instead of the mark
    /// itself.
    /// </summary>
    internal bool m_useParentElement;
    internal Image? m_Padlock;
    internal bool m_DragAndDropEnabled = true;
    internal bool m_IsStatic;
    internal bool m_AllowThrowAway = true;
    internal DragKeyModifier m_DragKeyModifier = DragKeyModifier.None;
    internal bool _toolTipEnabled;
    internal int m_ID;
    bool m_IsBusy;

    internal Transition hoverTransition = Transition.None;
    internal Graphic? hoverTargetGraphic;
    internal Color hoverNormalColor = Color.White;
    internal Color hoverHighlightColor = Color.White;
    internal float hoverTransitionDuration = 0.15f;
    internal Sprite? hoverOverrideSprite;
    internal string hoverNormalTrigger = "Normal";
    internal string hoverHighlightTrigger = "Highlighted";

    internal Transition pressTransition = Transition.None;
    internal Graphic? pressTargetGraphic;
    internal Color pressNormalColor = Color.White;
    internal Color pressPressColor = new(0.6117f, 0.6117f, 0.6117f, 1f);
    internal float pressTransitionDuration = 0.15f;
    internal Sprite? pressOverrideSprite;
    internal string pressNormalTrigger = "Normal";
    internal string pressPressTrigger = "Pressed";

    /// <summary>
    /// Passed as the instant flag on release: when true the pressed tint drops at once, although it
    /// faded in over pressTransitionDuration.
    /// </summary>
    internal bool m_PressTransitionInstaOut = true;
    /// <summary>
    /// When set, a held pointer suppresses the hover highlight, and each evaluation of the press
    /// look runs the hover one again.
    /// </summary>
    internal bool m_PressForceHoverNormal = true;

    protected bool isPointerDown;
    protected bool isPointerInside;
    /// <summary>
    /// The icon's colour from just before it was greyed; it has meaning only while m_IsBusy is
    /// true.
    /// </summary>
    Color m_OriginalColor = Color.White;
    /// <summary>
    /// Set only while a timed busy mark is waiting to run out; an untimed one leaves it null.
    /// </summary>
    Routine? _busyTimer;
    protected RectTransform? _rectTransform;

    /// <summary>The slot's index in its container.</summary>
    public int Id => m_ID;

    public bool IsBusy => m_IsBusy;

    public Graphic? IconGraphic => iconGraphic;

    protected override void OnCreated()
    {
        base.OnCreated();
        _rectTransform = RectTransform;
    }

    protected override void OnEnabled()
    {
        EvaluateAndTransitionHoveredState(true);
        EvaluateAndTransitionPressedState(true);
    }

    protected override void OnStart()
    {
        if (!IsAssigned())
            iconGraphic?.GameObject.SetActive(false);
    }

    protected override void OnDisabled()
    {
        // Both flags are dropped before the looks are evaluated. If one stayed set, the next
        // OnEnabled would draw the slot highlighted or pressed with no pointer on it.
        isPointerDown = false;
        isPointerInside = false;
        EvaluateAndTransitionHoveredState(true);
        EvaluateAndTransitionPressedState(true);
        if (DraggingSlot == this)
            EndDragging();
    }

    protected override void OnDestroyed()
    {
        // The shared drag state outlives this slot, so it is released here; otherwise it would go
        // on pointing at a destroyed object.
        if (DraggingSlot == this)
        {
            DraggingSlot = null;
            IsDraggingSlot = false;
        }
        DestroyTemporaryIcon();
        base.OnDestroyed();
    }

    // ---- pointer ----

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        if (_toolTipEnabled && IsAssigned())
            BuildToolTip();
        isPointerInside = true;
        // A busy slot still records that the pointer is inside but does not start the highlight.
        if (!m_IsBusy)
            EvaluateAndTransitionHoveredState(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        isPointerInside = false;
        EvaluateAndTransitionHoveredState(false);
        // Unlike on entry, IsAssigned is not asked: a slot emptied while the pointer was over it
        // must still lose its tip.
        if (_toolTipEnabled)
            UIToolTipManager.Hide(_rectTransform);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (m_IsBusy)
            return;
        isPointerDown = true;
        EvaluateAndTransitionPressedState(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // There is no busy check here, so a slot that turned busy between press and release does
        // not stay pressed.
        isPointerDown = false;
        EvaluateAndTransitionPressedState(m_PressTransitionInstaOut);
    }

    public virtual void OnPointerClick(PointerEventData eventData) { }

    /// <summary>Shows the slot's tooltip (item and skill slots build their own).</summary>
    public virtual void BuildToolTip() { }

    protected static byte OwnBaseClass => OwnBaseClassSource();

    // ---- looks ----

    public virtual void EvaluateAndTransitionHoveredState(bool instant)
    {
        if (!IsActiveAndEnabled || hoverTargetGraphic is not { } target || !target.GameObject.ActiveInHierarchy)
            return;
        // With the pointer inside and held down, m_PressForceHoverNormal true gives true && (false
        // || false), so the normal look; with it false the highlight stays during the press.
        bool highlighted = isPointerInside && (!m_PressForceHoverNormal || !isPointerDown);
        switch (hoverTransition)
        {
            // Only the tint heeds the instant flag, through a duration of 0; the sprite swap and
            // the trigger are the same either way.
            case Transition.ColorTint:
                StartColorTween(target, highlighted ? hoverHighlightColor : hoverNormalColor, instant ? 0f : hoverTransitionDuration);
                break;
            case Transition.SpriteSwap:
                DoSpriteSwap(target, highlighted ? hoverOverrideSprite : null);
                break;
            case Transition.Animation:
                target.GetComponent<Animator>()?.SetTrigger(highlighted ? hoverHighlightTrigger : hoverNormalTrigger);
                break;
        }
    }

    public virtual void EvaluateAndTransitionPressedState(bool instant)
    {
        if (!IsActiveAndEnabled || pressTargetGraphic is not { } target || !target.GameObject.ActiveInHierarchy)
            return;
        bool pressed = isPointerDown;
        switch (pressTransition)
        {
            case Transition.ColorTint:
                StartColorTween(target, pressed ? pressPressColor : pressNormalColor, instant ? 0f : pressTransitionDuration);
                break;
            case Transition.SpriteSwap:
                DoSpriteSwap(target, pressed ? pressOverrideSprite : null);
                break;
            case Transition.Animation:
                target.GetComponent<Animator>()?.SetTrigger(pressed ? pressPressTrigger : pressNormalTrigger);
                break;
        }
        // The highlight depends on isPointerDown in this mode, so it has to be worked out again
        // whenever the press changes.
        if (m_PressForceHoverNormal)
            EvaluateAndTransitionHoveredState(instant);
    }

    public virtual void StartColorTween(Graphic target, Color color, float duration) => target.CrossFadeColor(color, duration);

    public virtual void DoSpriteSwap(Graphic target, Sprite? sprite)
    {
        if (target is Image image)
            image.OverrideSprite = sprite;
    }

    // ---- texts, frame and marks ----

    public void SetTextID(string? text) => SetLabel(m_textID, text);

    public void SetTextTarget(string? text) => SetLabel(m_TextTarget, text);

    public string GetTextTarget() => m_TextTarget?.Value ?? string.Empty;

    public void SetTextTargetColor(Color color)
    {
        if (m_TextTarget is not null)
            m_TextTarget.Color = color;
    }

    /// <summary>
    /// Null and empty text both blank the label and hide its object, so callers clear a label by
    /// passing either.
    /// </summary>
    static void SetLabel(Text? label, string? text)
    {
        if (label is null)
            return;
        label.SetTextAndClear(text ?? string.Empty);
        label.GameObject.SetActive(!string.IsNullOrEmpty(text));
    }

    /// <summary>Colours the frame; a transparent colour hides it.</summary>
    public void SetFrameColor(Color color)
    {
        if (m_FrameProperty is null)
            return;
        m_FrameProperty.Color = color;
        // Only an alpha of exactly 0 hides the frame; 0.01 still leaves it active. Unassign relies
        // on this by passing white with alpha 0.
        SetFrameColor(color.A != 0f);
    }

    public void SetFrameColor(bool visible) => m_FrameProperty?.GameObject.SetActive(visible);

    public void ToggleFrameColor() => SetFrameColor(!IsFrameActive);

    public bool IsFrameActive => m_FrameProperty is { } frame && frame.GameObject.ActiveSelf;

    /// <summary>Element 1 to 5 shows its mark from the character world's sprites; anything else clears it.</summary>
    public void SetElementalAttribute(byte element)
    {
        if (m_ElementalAttribute is not { } mark)
            return;
        if (element is >= 1 and <= 5)
        {
            // Elements count from 1 here but the hook counts from 0, so element 3 asks for sprite
            // 2.
            mark.Sprite = ElementSprite(element - 1);
            // Full white undoes any earlier dimming, so SetElementalAttributeStatus has to be
            // called after this method, as UISpellSlot does.
            mark.Color = Color.White;
            ShowElement(true);
            return;
        }
        // Without a sprite, SetElementalAttributeStatus leaves the mark alone, so a cleared mark
        // cannot be tinted visible again.
        mark.Sprite = null;
        mark.Color = new Color(0f, 0f, 0f, 0f);
        ShowElement(false);
    }

    void ShowElement(bool visible)
    {
        // Callers must have checked that m_ElementalAttribute is set. A mark without a parent
        // falls back to its own object.
        var target = m_useParentElement && m_ElementalAttribute!.Transform.Parent is { } parent ? parent.GameObject : m_ElementalAttribute!.GameObject;
        target.SetActive(visible);
    }

    /// <summary>A mark with a sprite is bright when active and grey when not.</summary>
    public void SetElementalAttributeStatus(bool active)
    {
        if (m_ElementalAttribute is { Sprite: not null } mark)
            mark.Color = active ? Color.White : DimElementColor;
    }

    public void SetPadlock(bool value) => m_Padlock?.GameObject.SetActive(value);

    public void SetEmptyIcon(bool value) => m_EmptyIcon?.SetActive(value);

    public bool IsPadlockShown => m_Padlock is { } p && p.GameObject.ActiveSelf;

    public bool IsEmptyIconShown => m_EmptyIcon is { ActiveSelf: true };

    // ---- busy ----

    /// <summary>Greys the icon while a request is under way; a timed mark clears itself after a second.</summary>
    public void SetBusy(bool busy, bool timed)
    {
        // Repeating the current state must do nothing: a second busy call would save the grey as
        // the original colour and the icon would never get its own back. It also means that a
        // timed call on an already busy slot starts no timer.
        if (busy == m_IsBusy)
            return;
        if (busy)
        {
            // An untimed mark, or one set on an inactive slot, gets no timer and lasts until
            // SetBusy(false, ...) or Unassign.
            if (timed && _busyTimer is null && IsActiveAndEnabled)
                _busyTimer = StartRoutine(BusyTimer());
            m_IsBusy = true;
            if (iconGraphic is not null)
            {
                m_OriginalColor = iconGraphic.Color;
                iconGraphic.Color = BusyColor;
            }
            return;
        }
        // A leftover timer would cut the next mark short: set at 0 s, cleared at 0.4 s and set
        // again at 0.6 s, the first timer would end the second mark at 1 s, after only 0.4 s.
        StopRoutine(_busyTimer);
        _busyTimer = null;
        m_IsBusy = false;
        if (iconGraphic is not null)
            iconGraphic.Color = m_OriginalColor;
    }

    IEnumerator<Wait> BusyTimer()
    {
        yield return Wait.Seconds(BusySeconds);
        // Cleared first because SetBusy stops whatever routine this field holds, and that would be
        // the one now running.
        _busyTimer = null;
        SetBusy(false, false);
    }

    // ---- content ----

    public abstract bool IsAssigned();

    /// <summary>
    /// Returns false when the icon is missing or is not an Image. It changes only the icon, which
    /// is shown even for a null sprite; the empty icon and the result of IsAssigned are the
    /// caller's concern.
    /// </summary>
    public bool Assign(Sprite? sprite)
    {
        if (iconGraphic is not Image image)
            return false;
        image.Sprite = sprite;
        image.GameObject.SetActive(true);
        return true;
    }

    /// <summary>
    /// The counterpart for a RawImage icon. Copying from another slot picks the overload by the
    /// source's icon type, so an Image source fails on a RawImage slot and the reverse.
    /// </summary>
    public bool Assign(Texture? texture)
    {
        if (iconGraphic is not RawImage raw)
            return false;
        raw.Texture = texture;
        raw.GameObject.SetActive(true);
        return true;
    }

    /// <summary>Copies the icon of another slot.</summary>
    public virtual bool Assign(UISlotBase source) => source.iconGraphic switch
    {
        Image image => Assign(image.Sprite),
        RawImage raw => Assign(raw.Texture),
        _ => false,
    };

    public void ClearIcon()
    {
        switch (iconGraphic)
        {
            case Image image:
                image.Sprite = null;
                break;
            case RawImage raw:
                raw.Texture = null;
                break;
        }
        iconGraphic?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Resets the visuals only. A subclass must drop its own content as well, as UISpellSlot does
    /// after calling this, or IsAssigned stays true.
    /// </summary>
    public virtual void Unassign()
    {
        ClearIcon();
        SetTextTarget(string.Empty);
        SetFrameColor(new Color(1f, 1f, 1f, 0f));
        // Gives the icon its saved colour back and stops a pending timer, so the next content does
        // not start out grey.
        SetBusy(false, false);
        SetEmptyIcon(true);
        SetElementalAttribute(0);
        SetPadlock(false);
    }
}
