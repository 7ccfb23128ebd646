using Client.Core;
using Client.Net;
using Client.UI;
using Client.World;
using Engine;

namespace Client.Items;

/// <summary>
/// The loot window: the items lying on the ground in view, one row each; a tapped row asks for the
/// item (or walks to it) and closes the window. It also tells the loot button elsewhere in the
/// interface whether anything lies in view at all.
/// </summary>
internal sealed class UILoot : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] UintEventChannelSO _lootClickEvent = null!;
    [RequiredReference] BoolEventChannelSO _lootButtonDisplayEvent = null!;
    [RequiredReference] public UIScrollRect ScrollRect = null!;

    public void Wire(UIWindow window, UintEventChannelSO lootClick, BoolEventChannelSO lootButtonDisplay, UIScrollRect list)
    {
        _window = window;
        _lootClickEvent = lootClick;
        _lootButtonDisplayEvent = lootButtonDisplay;
        ScrollRect = list;
    }

    public UIWindow Window => _window;

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        LootManager.LootAddEvent += AddLoot;
        LootManager.LootRemoveEvent += RemoveLoot;
        NetworkManager.OnDisconnect += Hide;
        _lootClickEvent.OnEventRaised += HandleClickLoot;
        HideButton();
    }

    protected override void OnDestroyed()
    {
        LootManager.LootAddEvent -= AddLoot;
        LootManager.LootRemoveEvent -= RemoveLoot;
        NetworkManager.OnDisconnect -= Hide;
        _lootClickEvent.OnEventRaised -= HandleClickLoot;
    }

    void HandleWindowState(bool open)
    {
        if (open)
            Show();
    }

    public void Show()
    {
        ScrollRect.Resume();
        if (ScrollRect.IsInitialized)
            LootManager.Instance.FillLootList(ScrollRect);
    }

    /// <summary>The list view was made: it takes the ground items of the moment.</summary>
    public void OnLoadList()
    {
        if (_window.IsOpen)
            LootManager.Instance.FillLootList(ScrollRect);
    }

    public void Hide() => _window.Hide();

    void AddLoot(LootData data)
    {
        if (_window.IsOpen && ScrollRect.IsInitialized)
            ScrollRect.AddItem(new SV_LootItem_Model { Index = data.Index, Item = data.Item });
        UpdateCount();
    }

    void RemoveLoot(uint index)
    {
        if (_window.IsOpen && ScrollRect.Data.FirstOrDefault(m => m is SV_LootItem_Model row && row.Index == index) is { } model)
            ScrollRect.RemoveItem(model);
        UpdateCount();
    }

    void UpdateCount()
    {
        if (LootManager.Instance.GetLootAmount() <= 0)
            HideButton();
        else
            ShowButton();
    }

    void ShowButton() => _lootButtonDisplayEvent.RaiseEvent(true);

    void HideButton()
    {
        _lootButtonDisplayEvent.RaiseEvent(false);
        if (_window.IsOpen)
            _window.Hide();
    }

    void HandleClickLoot(uint index)
    {
        var loot = LootManager.Instance;
        if (!loot.IsLootAvailable)
            return;
        loot.Loot(index, true);
        _window.Hide();
    }

    /// <summary>The window's loot-all control: it takes nothing by itself.</summary>
    public void OnClickLootAll() { }
}
