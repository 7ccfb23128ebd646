using Client.Core;
using Engine;

namespace Client.UI;

/// <summary>How a window declared with <see cref="UIWindowBuilder"/> behaves; what a scene's data would set on its window.</summary>
internal sealed record UIWindowOptions
{
    public UIWindow.VisualState StartingState { get; init; } = UIWindow.VisualState.Hidden;
    public UIClip OpenClip { get; init; } = UIClip.iOpenPane;
    public UIClip CloseClip { get; init; } = UIClip.None;

    /// <summary>Sound assets that replace <see cref="OpenClip"/> and <see cref="CloseClip"/> when set.</summary>
    public AudioClipData? OpenAudioClip { get; init; }
    public AudioClipData? CloseAudioClip { get; init; }
    public bool CloseOnEscape { get; init; } = true;
    public bool FocusOnShow { get; init; } = true;
    public bool FocusAllowReparent { get; init; } = true;

    /// <summary>A close mark in the title bar that hides the window.</summary>
    public bool CloseButton { get; init; } = true;

    /// <summary>The title bar moves the window.</summary>
    public bool Draggable { get; init; } = true;

    /// <summary>Where the window sits in its parent; centred when null.</summary>
    public System.Numerics.Vector2? Position { get; init; }

    public StringEventChannelSO? PlayClipEvent { get; init; }
    public BoolEventChannelSO? ToggleEvent { get; init; }
    public VoidEventChannelSO? DisplayEvent { get; init; }
    public VoidEventChannelSO? DisconnectEvent { get; init; }

    /// <summary>The defaults, with the scene's interface-sound and lost-link channels.</summary>
    public static UIWindowOptions ForScene(SceneContext context) => new()
    {
        PlayClipEvent = context.Channel(ServiceChannels.PlayClipCommon),
        DisconnectEvent = context.Channel(UIChannels.Disconnect),
    };

    internal void ApplyTo(UIWindow window)
    {
        window.m_StartingState = StartingState;
        window.m_OpenClip = OpenClip;
        window.m_CloseClip = CloseClip;
        window._openAudioClipData = OpenAudioClip;
        window._closeAudioClipData = CloseAudioClip;
        window.m_CloseOnEscape = CloseOnEscape;
        window.m_FocusOnShow = FocusOnShow;
        window.m_FocusAllowReparent = FocusAllowReparent;
        window._playClipEvent = PlayClipEvent;
        window.m_ToggleEvent = ToggleEvent;
        window.m_DisplayEvent = DisplayEvent;
        window._disconnectEvent = DisconnectEvent;
    }
}
