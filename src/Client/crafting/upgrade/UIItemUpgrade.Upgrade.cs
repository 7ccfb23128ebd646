/*
 * Takes a click on the upgrade button to a sent packet. HandleClickUpgrade checks the
 * preconditions, marks the item busy and then picks the kind's path: send at once, ask through a
 * pop-up (Confirm and Ask), or give the mark back and open an agree window. The pop-up paths end
 * in SendUpgrade or CancelRequest, while the level agree window's button marks the item again
 * before sending. The talisman toggles feed the level packet and are kept in step with the bag by
 * UpdateTalisman.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine.UI;
using T = Client.Crafting.UIItemUpgradeTab;

namespace Client.Crafting;

// The upgrade button and each kind's confirmation rule, the level tab's talismans and its agree
// window. A request marks its item busy until the answer names it; every way back without a
// request undoes the mark.
internal sealed partial class UIItemUpgrade
{
    public const int ConfirmTitle = 1348;
    public const int OptionConfirmText = 1428;
    public const int EnigmaConfirmText = 1957;
    public const int WingsConfirmText = 1946;
    public const int UpgradeWarningTitle = 539;
    public const int UpgradeWarningText = 2768;
    public static readonly ushort TalismanOfLuck = Item.Get(14, 53);
    public static readonly ushort TalismanOfAssembly = Item.Get(14, 96);

    /// <summary>The confirmation or warning this window asked last (tests and the Sandbox's player read it).</summary>
    public PopUpData? LastConfirmation { get; private set; }

    public void HandleClickUpgrade()
    {
        // Cleared first, so a click that asks nothing does not leave the previous question
        // readable.
        LastConfirmation = null;
        // SEED passes although it is not an answered kind, because it has its own send method;
        // other unanswered kinds stop here.
        if (Kind is not { UpgradeCode: not 0 } kind || (!kind.Answered && kind.Tab != T.SEED) || !IsUpgradeAvailable() || _successRate == 0)
            return;
        // The busy test stops a second click from sending again while the first request is open.
        if (StorageManager.GetItem(_storage, _slot, false) is not { } item || StorageManager.IsBusy(_storage, _slot))
            return;
        StorageManager.SetBusy(_storage, _slot, true);
        _parts.RequestSpinner.SetActive(true);
        UpdateButtonState();
        switch (kind.Tab)
        {
            case T.LEVEL when _upgradeWarning && !_parts.AssemblyToggle.IsOn:
                // The mark is released while the agree window is up; HandleClickAgree sets it
                // again, so dismissing that window leaves nothing to undo.
                CancelRequest();
                _parts.AgreeButton.SetState(false, true);
                // Changed without notifying, hence the agree button is disabled by hand in the
                // line before.
                _parts.AgreeToggle.SetIsOnWithoutNotify(false);
                _parts.LevelAgreeWindow.SetActive(true);
                break;
            // The preview item is looked at first, then the current one. With neither present the
            // comparison with 0 is false and the request goes out through the default case.
            case T.OPTION when (_parts.PreviewSlot.GetItem() ?? _parts.CurrentSlot.GetItem())?.Option == 0:
                Confirm(kind, OptionConfirmText);
                break;
            case T.ENIGMA_STONE:
                Confirm(kind, EnigmaConfirmText);
                break;
            case T.HARMONY when item.Harmony != 0:
                CancelRequest();
                ShowHarmonyAgree(item);
                break;
            case T.HARMONY:
                HarmonyUpgradeRequest(kind);
                break;
            case T.SEED:
                SendSeedUpgrade();
                break;
            case T.UPGRADE when _upgradeWarning:
                Ask(kind, new PopUpData(UpgradeWarningTitle, UpgradeWarningText) { TypePopUp = PopUpData.PopUpType.CHECKBOX });
                break;
            // At level 15 another step clears the elemental options, as WingsElementalPreview
            // shows, so it is confirmed; at level 14 the request is sent directly.
            case T.WINGS_ELEMENTAL when item.WingsElementalOptions is not null && item.WingsElementalLevel >= MaxWingsElementalLevel:
                Confirm(kind, WingsConfirmText);
                break;
            default:
                SendUpgrade(kind);
                break;
        }
    }

    void Confirm(UpgradeKind kind, int contentText, ushort code = 0) =>
        Ask(kind, new PopUpData(ConfirmTitle, contentText) { TypePopUp = PopUpData.PopUpType.FULL, Source = _parts.Window.Transform }, code);

    /// <summary>
    /// The item stays busy and the spinner stays on while the question is open. A code of 0 makes
    /// SendUpgrade use the kind's own UpgradeCode.
    /// </summary>
    void Ask(UpgradeKind kind, PopUpData data, ushort code = 0)
    {
        data.OnAccept = () => SendUpgrade(kind, code);
        data.OnCancel = CancelRequest;
        LastConfirmation = data;
        UIPopUpManager.Show(data);
    }

    void CancelRequest()
    {
        // The spinner has to be off before UpdateButtonState runs, since an active one keeps the
        // button disabled.
        StorageManager.SetBusy(_storage, _slot, false);
        _parts.RequestSpinner.SetActive(false);
        UpdateButtonState();
    }

    void SendUpgrade(UpgradeKind kind, ushort code = 0)
    {
        var packet = OutPacket.Create(code != 0 ? code : kind.UpgradeCode).AddUInt8((byte)_storage).AddUInt8((byte)_slot);
        // Extra bytes follow storage and slot: luck then assembly for LEVEL, and one byte for
        // HARMONY_BONUS. That byte is 1 for high and 0 for low, unlike the requirements request,
        // where high is 2 and low is 1.
        if (kind.Tab == T.LEVEL)
            packet.AddBool(_parts.LuckToggle.IsOn).AddBool(_parts.AssemblyToggle.IsOn);
        else if (kind.Tab == T.HARMONY_BONUS)
            packet.AddUInt8(_parts.HighToggle.IsOn ? (byte)1 : (byte)0);
        packet.Send();
    }

    /// <summary>The agree window's button: the player accepts the risk of the level upgrade.</summary>
    public void HandleClickAgree()
    {
        // The item may have left the slot while the agree window was open.
        if (StorageManager.GetItem(_storage, _slot, false) is null)
            return;
        _parts.LevelAgreeWindow.SetActive(false);
        _parts.RequestSpinner.SetActive(true);
        StorageManager.SetBusy(_storage, _slot, true);
        UpdateButtonState();
        // Sent directly, because HandleClickUpgrade would meet the warning again and reopen the
        // agree window.
        SendUpgrade(UpgradeKind.Of(T.LEVEL));
    }

    void UpdateTalisman()
    {
        Talisman(TalismanOfLuck, _parts.LuckToggle, _parts.LuckGroup, _parts.LuckInfo);
        Talisman(TalismanOfAssembly, _parts.AssemblyToggle, _parts.AssemblyGroup, _parts.AssemblyInfo);
    }

    static void Talisman(ushort id, Toggle toggle, CanvasGroup group, Engine.GameObject info)
    {
        bool none = InventoryManager.Instance.GetItemAmount(id) < 1;
        // Uses the notifying setter so that losing the last Talisman of Luck redraws the rate, for
        // example from 70 back to 60 on the level tab. Owning one does not switch the toggle on.
        if (none)
            toggle.IsOn = false;
        group.SetState(!none, true);
        info.SetActive(none);
    }

    /// <summary>Either talisman's info button explains where talismans come from.</summary>
    public static void HandleClickTalismanInfo() =>
        UIPopUpManager.Show(new PopUpData(string.Empty, CraftingTexts.TalismanHelpText) { TypePopUp = PopUpData.PopUpType.SIMPLE });
}
