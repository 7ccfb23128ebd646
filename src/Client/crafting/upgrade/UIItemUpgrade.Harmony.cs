using Client.Core;
using Client.Data;
using Client.Items;
using Client.UI;
using T = Client.Crafting.UIItemUpgradeTab;

namespace Client.Crafting;

// The harmony tab (add or remove an enhanced harmony option) and the harmony bonus tab (a high or
// low bonus). Both ask their requirements with one request whose mode byte says what is meant.
internal sealed partial class UIItemUpgrade
{
    public const byte HarmonyAdd = 255, HarmonyRemove = 0, BonusLow = 1, BonusHigh = 2;
    public const int HarmonyAgreeText = 1963;

    void WireHarmony()
    {
        _parts.RemoveToggle.OnValueChanged.AddListener(_ => { if (Kind?.Tab == T.HARMONY) RequestRequirements(); });
        _parts.HighToggle.OnValueChanged.AddListener(on => HandleBonusToggle(_parts.LowToggle, on));
        _parts.LowToggle.OnValueChanged.AddListener(on => HandleBonusToggle(_parts.HighToggle, on));
        _parts.HarmonyAgreeToggle.OnValueChanged.AddListener(on => _parts.HarmonyAgreeButton.SetState(on, true));
    }

    // The two strengths exclude each other; the one switched on asks the requirements again.
    void HandleBonusToggle(Engine.UI.Toggle other, bool on)
    {
        if (!on)
            return;
        other.SetIsOnWithoutNotify(false);
        if (Kind?.Tab == T.HARMONY_BONUS)
            RequestRequirements();
    }

    /// <summary>The mode byte of the harmony requirements request.</summary>
    public byte GetHarmonyToggle()
    {
        if (StorageManager.GetItem(_storage, _slot, false) is null)
            return HarmonyAdd;
        return Kind?.Tab switch
        {
            T.HARMONY => _parts.RemoveToggle.GameObject.ActiveSelf && _parts.RemoveToggle.IsOn ? HarmonyRemove : HarmonyAdd,
            T.HARMONY_BONUS => _parts.LowToggle.IsOn ? BonusLow : BonusHigh,
            _ => HarmonyAdd,
        };
    }

    // Removal is offered only for an item with a harmony option or enhanced entries.
    void ShowRemoveToggle(Item item)
    {
        bool shown = item.Harmony != 0 || item.HarmonyEnhanced is { Count: > 0 };
        _parts.RemoveToggle.GameObject.SetActive(shown);
        if (!shown)
            _parts.RemoveToggle.SetIsOnWithoutNotify(false);
    }

    void ShowHarmonyAgree(Item item)
    {
        string harmony = string.Empty;
        if (DatabaseManager.GetItemHarmony(item.GetHarmonyType(), item.GetHarmonyID()) is { } row
            && LanguageManager.GetText(LanguageFile.ItemHarmonyToolTip, row.UniqueId) is { Length: > 0 } text)
            harmony = TextFormat.Format(text, row.Value[item.GetHarmonyLevel()]);
        _parts.HarmonyAgreeText.SetTextAndClear(TextFormat.Format(TextManager.GetText(HarmonyAgreeText), ItemColorType.GetColorString(ItemColorType.LEVEL), harmony));
        _parts.HarmonyAgreeButton.SetState(false, true);
        _parts.HarmonyAgreeToggle.SetIsOnWithoutNotify(false);
        _parts.HarmonyAgreeWindow.SetActive(true);
    }

    void HarmonyUpgradeRequest(UpgradeKind kind)
    {
        if (_parts.RemoveToggle.GameObject.ActiveSelf && _parts.RemoveToggle.IsOn)
            Confirm(kind, OptionConfirmText, Net.PacketCode.HARMONY_ENHANCED_REMOVE);
        else
            Confirm(kind, EnigmaConfirmText, Net.PacketCode.HARMONY_ENHANCED_ADD);
    }

    /// <summary>The harmony agree window's button: the player accepts replacing the item's harmony option.</summary>
    public void HandleClickHarmonyAgree()
    {
        if (StorageManager.GetItem(_storage, _slot, false) is null)
            return;
        _parts.HarmonyAgreeWindow.SetActive(false);
        _parts.RequestSpinner.SetActive(true);
        StorageManager.SetBusy(_storage, _slot, true);
        UpdateButtonState();
        HarmonyUpgradeRequest(UpgradeKind.Of(T.HARMONY));
    }
}
