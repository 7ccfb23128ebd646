using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// The rebirth window, opened by the server's answer to the reborn talisman's use: whether the
/// rebirth is allowed, the conditions in the information text and the items it takes. Accepting asks
/// once more and sends the rebirth request. The server then names each reborn character to the
/// players around, and the rebirth effect plays on it whether or not this window is open.
/// </summary>
internal sealed class UIRebirth : Component
{
    const int InformationText = 1451, ConfirmText = 1450;
    public const string EffectBundle = AssetBundleID.EFFECT, EffectFolder = "Effect/", EffectAsset = "Quest03";

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] PopUpEventChannelSO _popupEvent = null!;
    [RequiredReference] CanvasGroup _acceptGroup = null!;
    [RequiredReference] Button _accept = null!;
    [RequiredReference] Text _information = null!;
    [RequiredReference] GameObject _itemArea = null!;
    [RequiredReference] Transform _items = null!;
    [RequiredReference] UIPool _pool = null!;

    public void Wire(UIWindow window, PopUpEventChannelSO popup, Button accept, CanvasGroup acceptGroup, Text information, GameObject itemArea,
        Transform items, UIPool pool) =>
        (_window, _popupEvent, _accept, _acceptGroup, _information, _itemArea, _items, _pool) = (window, popup, accept, acceptGroup, information, itemArea, items, pool);

    public UIWindow Window => _window;

    public bool IsAcceptEnabled => _acceptGroup.Interactable;

    public string Information => _information.Value;

    public bool IsItemAreaShown => _itemArea.ActiveSelf;

    public IReadOnlyList<UIItemSlot> Items => [.. _items.Children.Select(c => c.GameObject.GetComponent<UIItemSlot>()).OfType<UIItemSlot>()];

    protected override void OnCreated()
    {
        _accept.OnClick.AddListener(HandleClickAccept);
        PacketReceiver.RegisterCallback(PacketCode.RESET_INFORMATION, HandleInformation);
        PacketReceiver.RegisterCallback(PacketCode.RESET_REQUEST, HandleResetRequest);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.RESET_INFORMATION, HandleInformation);
        PacketReceiver.RemoveCallback(PacketCode.RESET_REQUEST, HandleResetRequest);
    }

    /// <summary>RESET_INFORMATION: {allowed, five values, items to the end}; the window opens filled anew.</summary>
    public void HandleInformation(InPacket packet)
    {
        _acceptGroup.SetState(packet.GetBool(), alpha: true);
        int v1 = packet.GetInt32(), v2 = packet.GetInt32(), v3 = packet.GetInt32(), v4 = packet.GetInt32(), v5 = packet.GetInt32();
        int resets = CharacterManager.Instance.Resets;
        _information.Value = TextFormat.Format(TextManager.GetText(InformationText), resets, v2, v4, v1, v5, v3);
        _pool.AddAll(_items);
        int placed = 0;
        while (!packet.IsEmpty)
        {
            var item = packet.GetItem();
            if (_pool.Get<UIItemSlot>(_items) is not { } slot)
                break;
            slot.m_SlotGroup = StorageType.None;
            slot.Assign(item);
            placed++;
        }
        _itemArea.SetActive(placed > 0);
        _window.Show();
    }

    void HandleClickAccept() => _popupEvent.RaiseEvent(new PopUpData(string.Empty, ConfirmText)
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        Source = Transform,
        OnAccept = () =>
        {
            if (!_window.IsOpen)
                return;
            OutPacket.SendSimple(PacketCode.RESET_REQUEST);
            _window.Hide();
        },
    });

    /// <summary>RESET_REQUEST: {player index}; the rebirth effect plays where that player stands, when in view.</summary>
    public static void HandleResetRequest(InPacket packet)
    {
        if (ViewportManager.FindPlayer(packet.GetUInt32()) is not { } player)
            return;
        RCManagerAsync.LoadObjectAsset(EffectBundle, EffectFolder, EffectAsset, new AsyncData { Position = player.Transform.Position });
    }
}
