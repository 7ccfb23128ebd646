using System.Numerics;
using Client.Core;
using Client.Data;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Owns the scene's one floating text tip. Widgets ask for it through <see cref="Display"/> and
/// close it through <see cref="Hide"/>; the manager keeps the panel at its anchor's corner every
/// frame and closes it when the anchor goes away. A new request replaces the shown tip; a widget
/// that closes never closes another widget's tip.
/// </summary>
internal sealed class UIToolTipManager : UIBehaviour
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public ToolTipEvent? DisplayEvent;
    }

    static State S => ClientContext.Current.Get<State>();

    [RequiredReference] internal ToolTipEvent _displayEvent = null!;
    [RequiredReference] internal Text _text = null!;
    [RequiredReference] internal RectTransform _rectTransform = null!;
    [RequiredReference] internal Engine.GameObject _toolTipObject = null!;
    [RequiredReference] internal RectTransform _toolTipRect = null!;

    /// <summary>The references the tip canvas's builder hands in: the display requests, the tip's text,
    /// the area it is placed in, and the tip's object and rectangle.</summary>
    public void Wire(ToolTipEvent display, Text text, RectTransform area, Engine.GameObject toolTip, RectTransform toolTipRect)
    {
        _displayEvent = display;
        _text = text;
        _rectTransform = area;
        _toolTipObject = toolTip;
        _toolTipRect = toolTipRect;
    }
    bool _useOnMinimap;
    RectTransform? _currentParent;

    /// <summary>The anchor of the shown tip, or none.</summary>
    public RectTransform? CurrentAnchor => _currentParent;

    public bool IsShown => _toolTipObject.ActiveSelf;

    public string Text => _text.Value;

    /// <summary>Shows <paramref name="text"/> next to <paramref name="anchor"/>; dropped when no manager is live.</summary>
    public static void Display(RectTransform? anchor, string? text, bool isMiniMap) =>
        S.DisplayEvent?.RaiseEvent(new ToolTipEventData(anchor, text, isMiniMap));

    /// <summary>Shows the general text <paramref name="textId"/>.</summary>
    public static void Display(RectTransform? anchor, int textId) => Display(anchor, TextManager.GetText(textId), false);

    /// <summary>Closes the tip when it belongs to <paramref name="anchor"/>.</summary>
    public static void Hide(RectTransform? anchor) => S.DisplayEvent?.RaiseEvent(new ToolTipEventData(anchor, null, false));

    protected override void OnCreated()
    {
        base.OnCreated();
        S.DisplayEvent = _displayEvent;
        _displayEvent.OnEventRaised += HandleDisplay;
        DestroyToolTip();
    }

    protected override void OnDestroyed()
    {
        var s = S;
        if (s.DisplayEvent == _displayEvent)
            s.DisplayEvent = null;
        _displayEvent.OnEventRaised -= HandleDisplay;
        base.OnDestroyed();
    }

    void HandleDisplay(ToolTipEventData data)
    {
        if (string.IsNullOrEmpty(data.Text))
        {
            if (data.Anchor == _currentParent)
                DestroyToolTip();
            return;
        }
        CreateToolTip(data.Anchor, data.IsMiniMap);
        _text.SetTextAndClear(data.Text);
        _text.Alignment = TextAnchor.UpperLeft;
    }

    // Minimap markers ask for their own placement (the tip hangs up and to the right of the marker).
    void CreateToolTip(RectTransform? anchor, bool isMiniMap)
    {
        DestroyToolTip();
        _useOnMinimap = isMiniMap;
        _toolTipObject.SetActive(true);
        _currentParent = anchor;
        Place();
    }

    void DestroyToolTip()
    {
        _text.Reset();
        _text.Alignment = TextAnchor.UpperLeft;
        _toolTipObject.SetActive(false);
        _currentParent = null;
    }

    protected override void OnLateUpdate()
    {
        if (!IsShown)
            return;
        if (_currentParent is null || !_currentParent.IsAlive || !_currentParent.GameObject.ActiveInHierarchy)
        {
            DestroyToolTip();
            return;
        }
        Place();
    }

    void Place()
    {
        if (_currentParent is not { IsAlive: true } anchor)
            return;
        FitToArea();
        MyUtil.UpdatePositionAndPivot(anchor, _toolTipRect, _rectTransform, _useOnMinimap);
        KeepOnScreen();
    }

    /// <summary>Room kept free between a tip and the area's edges.</summary>
    public const float Margin = 8f;

    /// <summary>A tip taller or wider than the area is drawn smaller until it fits whole: its lines
    /// are never cut off at the screen's edge. A tip that fits keeps its own size.</summary>
    void FitToArea()
    {
        var tip = _toolTipRect.Rect;
        var area = _rectTransform.Rect;
        float scale = 1f;
        if (tip.Height > 0 && tip.Width > 0 && area.Height > 2 * Margin && area.Width > 2 * Margin)
            scale = MathF.Min(1f, MathF.Min((area.Height - 2 * Margin) / tip.Height, (area.Width - 2 * Margin) / tip.Width));
        var transform = _toolTipRect.Transform;
        if (transform.LocalScale.X != scale)
            transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>A tip longer than the room beside its anchor is pushed back inside the tip area; where it
    /// is larger than the area its top-left corner stays in view, since the text starts there.</summary>
    void KeepOnScreen()
    {
        Span<Vector3> tip = stackalloc Vector3[4];
        Span<Vector3> area = stackalloc Vector3[4];
        _toolTipRect.GetWorldCorners(tip);
        _rectTransform.GetWorldCorners(area);
        float width = tip[2].X - tip[0].X;
        if (width <= 0 || _toolTipRect.Rect.Width <= 0)
            return;
        float dx = 0, dy = 0;
        if (tip[2].X > area[2].X) dx = area[2].X - tip[2].X;
        if (tip[0].X + dx < area[0].X) dx = area[0].X - tip[0].X;
        if (tip[0].Y < area[0].Y) dy = area[0].Y - tip[0].Y;
        if (tip[2].Y + dy > area[2].Y) dy = area[2].Y - tip[2].Y;
        if (dx == 0 && dy == 0)
            return;
        // The tip is placed in the area's units; its own fitting scale is not part of them.
        float areaWidth = area[2].X - area[0].X;
        if (areaWidth <= 0 || _rectTransform.Rect.Width <= 0)
            return;
        float scale = areaWidth / _rectTransform.Rect.Width;
        _toolTipRect.AnchoredPosition += new Vector2(dx, dy) / scale;
    }
}
