using Client.Core;
using Client.Net;
using Client.Data;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using T = Client.Crafting.UIItemUpgradeTab;

namespace Client.Crafting;

// The shared panels: price, rate, points, the star row, the material list, the preview, the
// button's state and the result line. Every kind writes through these.
internal sealed partial class UIItemUpgrade
{
    public const int LuckBonus = 10;
    public const int MaxWingsElementalLevel = 15;

    /// <summary>The most material lines the window shows.</summary>
    public const int MaxMaterials = 16;

    public void SetPrice(long price)
    {
        _price = price;
        CraftingTexts.ShowPrice(_parts.PriceText, price);
        UpdateButtonState();
    }

    public void SetSuccessRate(byte rate)
    {
        _successRate = rate;
        WriteSuccessRate();
        UpdateButtonState();
    }

    // On the level tab the Talisman of Luck adds to the rate shown. A rate is a percentage: whatever the
    // server stored, the text never shows more than 100; the stored rate stays.
    void WriteSuccessRate()
    {
        int shown = _successRate;
        if (Kind?.Tab == T.LEVEL && _parts.LuckToggle.IsOn)
            shown += LuckBonus;
        CraftingTexts.ShowRate(_parts.SuccessRateText, Math.Min(100, shown), 0);
    }

    public void SetRewardPoints(int points, bool cap)
    {
        _rewardPoints = points;
        _rewardPointsCap = cap;
        CraftingTexts.ShowRewardPoints(_parts.RewardPointsText, points, cap);
        UpdateButtonState();
    }

    void ClearStars()
    {
        _parts.StarPool.AddAll(_parts.StarContent);
        _stars.Clear();
    }

    public void LoadStars(int count)
    {
        ClearStars();
        for (int i = 0; i < count; i++)
        {
            if (_parts.StarPool.Get<Image>(_parts.StarContent) is not { } star)
                break;
            star.Color = Grey;
            _stars[i] = star;
        }
    }

    public void UpdateStars(int lit)
    {
        foreach (var (key, star) in _stars)
            star.Color = key < lit ? Color.White : Grey;
    }

    static Color Grey => DatabaseManager.GetColor(CraftingTexts.GreyPalette) with { A = 0.5f };

    public void AddMaterial(ushort itemId, int amount)
    {
        PlaceMaterial(itemId, amount);
        UpdateButtonState();
    }

    /// <summary>The first <paramref name="count"/> material lines of an answer (item id, amount), at most
    /// <see cref="MaxMaterials"/> of them, and the button judged once they are all there.</summary>
    void ReadMaterials(InPacket packet, int count)
    {
        count = packet.Fit(count, 6, MaxMaterials);
        for (int i = 0; i < count; i++)
            PlaceMaterial(packet.GetUInt16(), packet.GetInt32());
        UpdateButtonState();
    }

    void PlaceMaterial(ushort itemId, int amount)
    {
        if (amount < 1 || _materials.Count >= MaxMaterials || _parts.MaterialPool.Get<UIItemSlot>(_parts.MaterialContent) is not { } slot)
            return;
        slot.onLeftClick.RemoveAllListeners();
        slot.onLeftClick.AddListener(HandleClick);
        slot.Assign(new Item(itemId));
        StorageManager.UpdateMaterial(slot, itemId, amount);
        _materials.Add((slot, amount));
    }

    public void RemoveMaterials()
    {
        _parts.MaterialPool.AddAll(_parts.MaterialContent);
        _materials.Clear();
    }

    void SetPreview(Item? item)
    {
        _available = _parts.CurrentSlot.IsAssigned() && item is not null && _parts.PreviewSlot.Assign(item);
        UpdateButtonState();
    }

    public bool IsButtonEnabled => _parts.UpgradeButton.Interactable;

    public void UpdateButtonState()
    {
        bool enabled = !_parts.RequestSpinner.ActiveSelf && !_parts.InformationSpinner.ActiveSelf
            && _successRate != 0
            && CraftingTexts.OwnedDram() >= _price
            && _materials.All(m => m.Slot.GetItem() is { } item && InventoryManager.Instance.GetItemAmount(item.Id) >= m.Amount)
            && IsUpgradeAvailable() && _available;
        _parts.UpgradeButton.SetState(enabled, true);
    }

    public void SetSuccess()
    {
        CraftingTexts.ShowResult(_parts.ResultText, true);
        _parts.ResultWindow.SetActive(true);
    }

    public void SetFail()
    {
        CraftingTexts.ShowResult(_parts.ResultText, false);
        _parts.ResultWindow.SetActive(true);
    }

    // What each kind shows of itself once its tab is chosen (init) or after a result.
    void LayoutKind(bool init)
    {
        var item = _parts.CurrentSlot.GetItem()!;
        switch (Kind?.Tab)
        {
            case T.LEVEL when init:
                _parts.LevelAgreeWindow.SetActive(false);
                _parts.LevelPanel.SetActive(true);
                break;
            case T.HARMONY when init:
                _parts.HarmonyAgreeWindow.SetActive(false);
                _parts.HarmonyPanel.SetActive(true);
                _parts.RemoveToggle.IsOn = false;
                break;
            case T.HARMONY_BONUS when init:
                _parts.HarmonyBonusPanel.SetActive(true);
                _parts.HighToggle.IsOn = true;
                break;
            case T.VUDUVI when init:
                _parts.MaterialWindow.SetActive(false);
                _parts.InformationWindow.SetActive(false);
                _parts.VuduviPanel.SetActive(true);
                break;
            case T.SEED when init:
                LayoutSockets();
                break;
            case T.PVP:
                if (init) LoadStars(1);
                UpdateStars(item.OptionPvP != 0 ? 1 : 0);
                break;
            case T.WINGS_ELEMENTAL:
                if (init) LoadStars(MaxWingsElementalLevel);
                UpdateStars(item.WingsElementalOptions is not null ? item.WingsElementalLevel : 0);
                break;
            case T.GUARDIAN_LEVEL or T.EARRING_LEVEL:
                if (init) LoadStars(ItemDefine.MAX_LEVEL);
                UpdateStars(item.Level);
                break;
            case T.SOCKET_EXPANSION:
                UpdateStars(item.SocketOptions?.Count ?? 0);
                break;
        }
    }

    /// <summary>The wings as one more elemental step would leave them; built here because the answer carries no item.</summary>
    public static Item WingsElementalPreview(Item item)
    {
        var copy = item.CreateCopy();
        if (copy.WingsElementalOptions is null)
            copy.WingsElementalOptions = [];
        else if (copy.WingsElementalLevel >= MaxWingsElementalLevel)
            copy.WingsElementalOptions = null;
        else
            copy.WingsElementalLevel++;
        return copy;
    }
}
