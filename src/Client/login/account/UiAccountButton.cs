using Client.Core;
using Client.Net;
using Client.UI;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>
/// The on-screen button that opens the account manager. The login scene shows it after a login;
/// the game server tells whether the account is a social one (which gets no password or e-mail tabs).
/// </summary>
internal sealed class UiAccountButton : Component
{
    [RequiredReference] CanvasGroup _nestedCanvas = null!;
    [RequiredReference] BoolEventChannelSO _accountManagerButtonDisplayEvent = null!;
    [RequiredReference] BoolEventChannelSO _accountManagerDisplayTabs = null!;
    [RequiredReference] Button _button = null!;
    [RequiredReference] UIWindow _accountManager = null!;
    bool _initDisable;
    bool _covered;
    bool _belowLoading;
    bool _loading;

    public void Wire(CanvasGroup nestedCanvas, Button button, UIWindow accountManager, BoolEventChannelSO buttonDisplay,
        BoolEventChannelSO displayTabs, bool initDisable)
    {
        _nestedCanvas = nestedCanvas;
        _button = button;
        _accountManager = accountManager;
        _accountManagerButtonDisplayEvent = buttonDisplay;
        _accountManagerDisplayTabs = displayTabs;
        _initDisable = initDisable;
    }

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.ACCOUNT_MANAGER_STATE, HandleAccountManagerState);
        _accountManagerButtonDisplayEvent.OnEventRaised += HandleDisplay;
        _button.OnClick.AddListener(() => _accountManager.Toggle());
        if (_initDisable) GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.ACCOUNT_MANAGER_STATE, HandleAccountManagerState);
        _accountManagerButtonDisplayEvent.OnEventRaised -= HandleDisplay;
        if (_belowLoading) WorldManager.OnDisplayLoading -= HandleLoading;
    }

    void HandleDisplay(bool show) => GameObject.SetActive(show);

    /// <summary>Out of sight while <paramref name="cover"/> is open: a lone button on a screen that has
    /// nothing else to manage reads as a stray.</summary>
    public void HideWhileOpen(UIWindow cover) => cover.OnStateChangeEvent.AddListener(open =>
    {
        _covered = open;
        FollowCovers();
    });

    /// <summary>Out of sight while the world's loading screen is up: the button's canvas lies above the
    /// loading screen (with the reconnect window), and a click there would open the manager over a world
    /// that is not there yet.</summary>
    public void HideWhileLoading()
    {
        if (_belowLoading) return;
        _belowLoading = true;
        WorldManager.OnDisplayLoading += HandleLoading;
        // The world's first load is announced while the scene is still being built, before this button.
        HandleLoading(Runtime.App.LoadingScreenShown);
    }

    void HandleLoading(bool shown)
    {
        _loading = shown;
        FollowCovers();
    }

    void FollowCovers() => GameObject.SetActive(!_loading && !_covered);

    public void HandleAccountManagerState(InPacket packet)
    {
        bool social = packet.GetBool();
        _accountManagerDisplayTabs.RaiseEvent(!social);
        _nestedCanvas.SetState(true);
    }
}
