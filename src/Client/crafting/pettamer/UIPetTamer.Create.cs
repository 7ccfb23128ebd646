/*
 * Shows the chosen recipe, scales its cost by the typed amount and sends the create request.
 * HandleSelectMix sets _mixId and redraws the whole tab; later changes of the amount or the bag
 * refresh only what depends on them. Selected looks the recipe up by _mixId each time, so with no
 * known recipe the figures stay as they are and the button is disabled. The server's answer
 * arrives in HandleCreateResult.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;

namespace Client.Crafting;

// The create tab: the chosen recipe's figures, materials and preview, the amount, and the create answer.
internal sealed partial class UIPetTamer
{
    MixInformation? Selected => GetMixInformation(_mixId);

    long Amount => _parts.AmountInput.Value;

    public bool IsCreateEnabled => _parts.CreateButton.Interactable;

    public void HandleSelectMix(ushort id)
    {
        if (GetMixInformation(id) is not { } mix)
            return;
        _mixId = id;
        _parts.NameText.SetTextAndClear(mix.Name);
        // A MaxAmount of 0 still gives the range 1 to 1, and the amount row appears only from 2
        // upwards.
        _parts.AmountInput.SetRange(1, Math.Max((byte)1, mix.MaxAmount));
        // The price and material figures below multiply by Amount, so it goes back to 1 before
        // they are worked out.
        _parts.AmountInput.SetValue(1, true, false);
        _parts.AmountRow.SetActive(mix.MaxAmount > 1);
        UpdatePriceCreate();
        UpdateSuccessRate();
        UpdateRewardsPointCreate();
        // The last recipe's rows go back to their pools first, otherwise they would stand beside
        // the new ones.
        _parts.ResultPool.AddAll(_parts.CreatePreviewContent);
        _parts.MaterialPool.AddAll(_parts.CreateMaterialContent);
        _parts.ResultPool.AddAll(_parts.ResultContent);
        foreach (var line in mix.Materials)
            if (_parts.MaterialPool.Get<UIMixMaterialItem>(_parts.CreateMaterialContent) is { } row)
                row.SetData(line);
            else
                break;
        HandleUpdateItemsCreate();
        foreach (var item in mix.Results)
            _parts.ResultPool.Get<UIMixResultItem>(_parts.CreatePreviewContent)?.SetData(item.CreateCopy(), true);
        UpdateButtonCreate();
    }

    public void UpdatePriceCreate()
    {
        if (Selected is { } mix)
            CraftingTexts.ShowPrice(_parts.CreatePriceText, mix.Price * Amount);
    }

    public void UpdateSuccessRate()
    {
        if (Selected is { } mix)
            CraftingTexts.ShowRate(_parts.CreateSuccessRateText, Math.Min(100, (int)mix.SuccessRate), mix.AdditionalSuccessRate);
    }

    public void UpdateRewardsPointCreate()
    {
        if (Selected is { } mix)
            CraftingTexts.ShowRewardPoints(_parts.CreateRewardPointsText, mix.RewardPoints, mix.RewardPointsCap);
    }

    public void HandleUpdateItemsCreate()
    {
        if (!_parts.Window.IsOpen)
            return;
        foreach (var row in _parts.CreateMaterialContent.GameObject.GetComponentsInChildren<UIMixMaterialItem>(includeInactive: true))
            row.UpdateAmount(Amount);
    }

    void HandleInputValueChangedCreate(long _)
    {
        UpdatePriceCreate();
        UpdateRewardsPointCreate();
        HandleUpdateItemsCreate();
        UpdateButtonCreate();
    }

    void HandleCreateAmountValidate(bool _) => UpdateButtonCreate();

    public void UpdateButtonCreate() => _parts.CreateButton.SetState(CanCreate(), true);

    /// <summary>
    /// Price and materials both scale with the amount: a price of 500 and an amount of 3 need 1500
    /// dram. A missing recipe or a total rate of 0 disables the button.
    /// </summary>
    bool CanCreate() =>
        Selected is { } mix && Amount > 0 && CraftingTexts.OwnedDram() >= mix.Price * Amount && mix.TotalSuccessRate > 0
        && MixMaterials.AllOwned(mix.Materials, Amount) && _parts.AmountInput.IsValid;

    public void HandleClickCreate()
    {
        if (!_parts.Window.IsOpen || Selected is null)
            return;
        _parts.Spinner.SetActive(true);
        OutPacket.Create(PacketCode.PET_TAMER_CREATE).AddUInt16(_mixId).AddUInt16((ushort)Amount).Send();
    }

    /// <summary>438: the items made, handled whether or not the window is open.</summary>
    public void HandleCreateResult(InPacket packet)
    {
        _parts.Spinner.SetActive(false);
        byte result = packet.GetUInt8();
        switch (result)
        {
            case 0:
                // AddResults reads the made items off the packet, so it has to run before the cap
                // flag behind them is read.
                AddResults(packet);
                SetSuccess();
                bool cap = packet.GetBool();
                // The answer carries a single flag; writing it to all recipes keeps the cap
                // display right when another one is selected.
                foreach (var mix in _mixList.Values)
                    mix.RewardPointsCap = cap;
                UpdateRewardsPointCreate();
                break;
            case 1:
                SetFail();
                break;
            default:
                ShowError(result);
                break;
        }
    }
}
