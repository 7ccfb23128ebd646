using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The base of every window: two visual states, open and close sounds, a state-change event the
/// owning window listens to, a place in the focus order of open windows and, with a
/// <see cref="UI.WindowId"/>, an entry in the registry through which any part of the client finds
/// and opens it. Hiding switches the window's <see cref="UI.NestedCanvas"/> and object off; nothing
/// is destroyed.
/// </summary>
public partial class UIWindow : UIBehaviour, IPointerDownHandler, ISelectHandler
{
    public enum VisualState
    {
        Shown = 0,
        Hidden = 1,
    }

    // Set by the window's builder, as a scene's data would.
    internal VisualState m_StartingState = VisualState.Hidden;
    internal WindowId _windowId = WindowId.None;
    // Optional: only a window that a key or a shortcut toggles or opens listens to a channel.
    internal BoolEventChannelSO? m_ToggleEvent;
    internal VoidEventChannelSO? m_DisplayEvent;
    // Optional: only a window that closes when the game server drops listens to the disconnect.
    internal VoidEventChannelSO? _disconnectEvent;
    // Optional: a window without open or close sounds plays nothing.
    internal StringEventChannelSO? _playClipEvent;
    internal UIClip m_OpenClip = UIClip.None;
    internal UIClip m_CloseClip = UIClip.None;
    internal AudioClipData? _openAudioClipData;
    internal AudioClipData? _closeAudioClipData;
    internal bool m_CloseOnEscape;
    internal bool m_FocusAllowReparent = true;
    internal bool m_FocusOnShow = true;

    bool m_IsFocused;
    VisualState m_CurrentVisualState = VisualState.Hidden;

    /// <summary>The canvas the contents live on, taken from the window's own object; may be absent.</summary>
    public NestedCanvas? NestedCanvas { get; private set; }

    /// <summary>True when shown, false when hidden. Hide raises it while the window still reads as open.</summary>
    public UIEvent<bool> OnStateChangeEvent { get; } = new();

    public bool IsOpen => m_CurrentVisualState == VisualState.Shown;

    public bool IsVisible => NestedCanvas is { } nested && nested.Enabled;

    public bool IsFocused => m_IsFocused;

    public WindowId WindowId => _windowId;

    public VisualState CurrentVisualState => m_CurrentVisualState;

    public bool IsCloseOnEscape => m_CloseOnEscape;

    public void SetCloseOnEscape(bool value) => m_CloseOnEscape = value;

    protected override void OnCreated()
    {
        base.OnCreated();
        NestedCanvas = GameObject.GetComponent<NestedCanvas>();
        ApplyInitialVisualState(m_StartingState);
        if (m_ToggleEvent is not null)
            m_ToggleEvent.OnEventRaised += HandleToggle;
        if (m_DisplayEvent is not null)
            m_DisplayEvent.OnEventRaised += HandleDisplay;
        if (_disconnectEvent is not null)
            _disconnectEvent.OnEventRaised += HandleDisconnect;
        if (_windowId != WindowId.None)
            RegisterWindow();
    }

    protected override void OnStart() => SetCanvasAlpha(IsOpen);

    protected override void OnDestroyed()
    {
        S.ActiveWindows.Remove(this);
        if (m_ToggleEvent is not null)
            m_ToggleEvent.OnEventRaised -= HandleToggle;
        if (m_DisplayEvent is not null)
            m_DisplayEvent.OnEventRaised -= HandleDisplay;
        if (_disconnectEvent is not null)
            _disconnectEvent.OnEventRaised -= HandleDisconnect;
        if (_windowId != WindowId.None)
            UnregisterWindow();
        base.OnDestroyed();
    }

    void ApplyInitialVisualState(VisualState state)
    {
        if (NestedCanvas is not null)
            NestedCanvas.Enabled = state == VisualState.Shown;
        m_CurrentVisualState = state;
    }

    /// <summary>Switches the canvas and the window's object together: a hidden window runs no frame work.</summary>
    void SetCanvasAlpha(bool visible)
    {
        if (NestedCanvas is null)
            return;
        NestedCanvas.Enabled = visible;
        NestedCanvas.GameObject.SetActive(visible);
    }

    /// <summary>Switches the canvas for the state and stores it, without sounds, focus or events.</summary>
    public void UpdateVisualState(VisualState state)
    {
        SetCanvasAlpha(state == VisualState.Shown);
        m_CurrentVisualState = state;
    }

    void HandleToggle(bool show)
    {
        if (show == IsOpen)
            return;
        if (show)
            Show();
        else
            Hide();
    }

    void HandleDisplay() => Show();

    void HandleDisconnect()
    {
        if (IsOpen)
            Hide();
    }

    public virtual void OnSelect(BaseEventData eventData) => Focus();

    public virtual void OnPointerDown(PointerEventData eventData) => Focus();

    public virtual void Toggle()
    {
        if (IsOpen)
            Hide();
        else
            Show();
    }

    public void Toggle(bool show)
    {
        if (show)
            Show();
        else
            Hide();
    }

    /// <summary>Shows the window; an already shown window is still brought to the front.</summary>
    public virtual void Show()
    {
        if (m_FocusOnShow)
            Focus();
        if (IsOpen)
            return;
        PlayClip(_openAudioClipData, m_OpenClip);
        SetCanvasAlpha(true);
        m_CurrentVisualState = VisualState.Shown;
        OnStateChangeEvent.Invoke(true);
    }

    /// <summary>Hides the window; listeners hear it while it still reads as open and shows its contents.</summary>
    public virtual void Hide()
    {
        if (!IsOpen)
            return;
        PlayClip(_closeAudioClipData, m_CloseClip);
        OnCloseWindow();
        OnStateChangeEvent.Invoke(false);
        SetCanvasAlpha(false);
        m_CurrentVisualState = VisualState.Hidden;
    }

    /// <summary>A named sound asset, when set, replaces the interface sound of the same direction.</summary>
    void PlayClip(AudioClipData? data, UIClip clip)
    {
        if (data is not null)
            data.Play();
        else if (clip != UIClip.None && _playClipEvent is not null)
            _playClipEvent.RaiseEvent(clip.ToString());
    }
}
