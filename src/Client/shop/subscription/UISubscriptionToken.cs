/*
 * Runs the token window as an exchange with two servers, and a screen button that one packet shows
 * or hides. The game server's packet stores the token's storage, slot, tier and id and opens the
 * window; the id then goes to the connect server, whose answer fills the texts and enables the use
 * button. Accepting the confirmation sends the stored place and id to the game server, whose
 * answer closes the window or reports an error. The stored fields link these steps, and each new
 * token packet overwrites them.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// A subscription token used from the bag: the game server names its slot and tier, the connect
/// server describes the plan it grants, and the use button activates it after a confirmation.
/// </summary>
internal sealed class UISubscriptionToken : Component
{
    public const int Title = 2905, ConfirmUse = 2962, UsedText = 2963, UseRefused = 2964;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Text _name = null!, _duration = null!, _benefits = null!;
    [RequiredReference] Button _useButton = null!;
    [RequiredReference] CanvasGroup _useGroup = null!;
    [RequiredReference] GameObject _spinner = null!;
    byte _storageId, _slotId, _tokenTier;
    uint _tokenId;

    public void Wire(UIWindow window, Text name, Text duration, Text benefits, Button use, CanvasGroup useGroup, GameObject spinner) =>
        (_window, _name, _duration, _benefits, _useButton, _useGroup, _spinner) = (window, name, duration, benefits, use, useGroup, spinner);

    /// <summary>
    /// Pictures are optional: WireIcons is separate from Wire, so these images may stay null, and
    /// SetTierIcons then skips them.
    /// </summary>
    Image? _tokenIcon, _planIcon;
    Sprite?[] _tokenIcons = [], _planIcons = [];

    /// <summary>The token's and its plan's pictures, each a list indexed by the token's tier less one.</summary>
    public void WireIcons(Image tokenIcon, Sprite?[] tokenIcons, Image planIcon, Sprite?[] planIcons) =>
        (_tokenIcon, _tokenIcons, _planIcon, _planIcons) = (tokenIcon, tokenIcons, planIcon, planIcons);

    public Sprite? TokenPicture => _tokenIcon?.Sprite;
    public Sprite? PlanPicture => _planIcon?.Sprite;
    public UIWindow Window => _window;
    public string NameText => _name.Value;
    public bool UseEnabled => _useButton.Interactable;
    public Button UseButton => _useButton;

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowStateChange);
        _useButton.OnClick.AddListener(HandleClickUse);
        // The callbacks last from creation to destruction instead of following the window's
        // visibility, because the first packet arrives while the window is closed and is what
        // opens it.
        PacketReceiver.RegisterCallback(PacketCode.SUBSCRIPTION_TOKEN_DATA, HandleDataDisplay);
        PacketReceiver.RegisterCallback(PacketCode.SUBSCRIPTION_TOKEN_USE, HandleUse);
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.SUBSCRIPTION_DATA, HandleData);
        _spinner.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowStateChange);
        PacketReceiver.RemoveCallback(PacketCode.SUBSCRIPTION_TOKEN_DATA, HandleDataDisplay);
        PacketReceiver.RemoveCallback(PacketCode.SUBSCRIPTION_TOKEN_USE, HandleUse);
        NetworkManagerCSS.RemoveCallback(PacketCodeCSS.SUBSCRIPTION_DATA, HandleData);
    }

    void SetUse(bool enabled)
    {
        _useButton.Interactable = enabled;
        _useGroup.SetState(enabled, true);
    }

    /// <summary>SUBSCRIPTION_TOKEN_DATA: {storage, slot, tier, token id}; opens the window and asks for the plan.</summary>
    public void HandleDataDisplay(InPacket packet)
    {
        _storageId = packet.GetUInt8();
        _slotId = packet.GetUInt8();
        _tokenTier = packet.GetUInt8();
        _tokenId = packet.GetUInt32();
        _spinner.SetActive(true);
        _name.Value = _duration.Value = _benefits.Value = "";
        // The button stays off until HandleData has read a described plan, so a token whose plan
        // is refused or unanswered cannot be used from here.
        SetUse(false);
        SetTierIcons();
        OutPacket.Create(PacketCodeCSS.SUBSCRIPTION_DATA).AddUInt32(_tokenId).SendCSS();
        _window.Show();
    }

    /// <summary>A tier with no picture is reported; the pictures not set keep the ones they showed.</summary>
    void SetTierIcons()
    {
        // Tier 1 uses index 0. Tier 0 gives -1, which the unsigned cast below turns into a huge
        // number, so a single comparison rejects both ends of the range.
        int index = _tokenTier - 1;
        foreach (var (image, sprites) in new[] { (_planIcon, _planIcons), (_tokenIcon, _tokenIcons) })
        {
            if (image is null) continue;
            if ((uint)index < (uint)sprites.Length)
                image.Sprite = sprites[index];
            else
                Logger.LogException(new IndexOutOfRangeException($"Subscription token tier {_tokenTier} has no picture ({sprites.Length} known)"), true);
        }
    }

    /// <summary>Connect SUBSCRIPTION_DATA: {result; 0: name, duration, k × benefit; 1: text id}; dropped while closed.</summary>
    public void HandleData(InPacket packet)
    {
        if (!_window.IsOpen) return;
        _spinner.SetActive(false);
        _name.Value = _duration.Value = _benefits.Value = "";
        SetUse(false);
        byte result = packet.GetUInt8();
        // Result 1 shows the server's text and then leaves at the next check, with the texts empty
        // and the use button off. Only result 0 is followed by the plan's fields.
        if (result == 1) UIPopUpManager.ShowError(packet.GetInt32());
        if (result != 0) return;
        _name.Value = packet.GetString();
        _duration.Value = MyUtil.SecToString(packet.GetInt64());
        int k = packet.GetUInt8();
        var lines = new List<string>();
        // Stops at the count or at the packet's end, whichever comes first: a count of 5 with
        // three strings present gives three lines.
        for (int i = 0; i < k && !packet.IsEmpty; i++) lines.Add(packet.GetString());
        _benefits.Value = string.Join("\n", lines);
        SetUse(true);
    }

    public void HandleClickUse() => UIPopUpManager.Show(new PopUpData(Title, ConfirmUse)
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        OnAccept = () =>
        {
            _spinner.SetActive(true);
            // Turned off before sending, so a second click cannot repeat the request while the
            // answer is pending.
            SetUse(false);
            OutPacket.Create(PacketCode.SUBSCRIPTION_TOKEN_USE).AddUInt8(_storageId).AddUInt8(_slotId).AddUInt32(_tokenId).Send();
        },
    });

    /// <summary>SUBSCRIPTION_TOKEN_USE: {result; 2: text id}.</summary>
    public void HandleUse(InPacket packet)
    {
        _spinner.SetActive(false);
        // Enabled again for every result, so a refused token can be tried again; on success the
        // window is hidden straight after.
        SetUse(true);
        switch (packet.GetUInt8())
        {
            case 0:
                _window.Hide();
                UIPopUpManager.Show(Title, UsedText);
                break;
            case 1:
                UIPopUpManager.ShowError(UseRefused);
                break;
            case 2:
                UIPopUpManager.ShowError(packet.GetInt32());
                break;
        }
    }

    void HandleWindowStateChange(bool open)
    {
        // Closing clears the busy mark on the slot named by the last token packet, so the storage
        // and slot fields must still hold it at this point.
        if (!open) StorageManager.SetBusy((StorageType)_storageId, _slotId, false);
    }
}

/// <summary>The game screen's subscription button: hidden until the server shows it; it opens the subscription window.</summary>
internal sealed class UISubscriptionButton : Component
{
    protected override void OnCreated()
    {
        // Registered before hiding and removed only on destruction, so the packet can still reach
        // the hidden button and show it.
        PacketReceiver.RegisterCallback(PacketCode.SUBSCRIPTION_BUTTON, HandleState);
        GameObject.SetActive(false);
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.SUBSCRIPTION_BUTTON, HandleState);

    public void HandleState(InPacket packet) => GameObject.SetActive(packet.GetBool());
}
