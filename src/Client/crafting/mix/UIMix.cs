/*
 * Runs the window from the server's recipe list to a request that is ready to send. HandleOpen
 * fills the list and selects the first recipe; HandleSelectMix rebuilds everything shown for a
 * recipe and asks the server for its requirements. Later changes of amount, talisman or inventory
 * go through the Update methods, which read the selected recipe, the amount input and the material
 * rows afresh. _mixId and _mixMaterials must therefore be set before those methods run.
 */
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>
/// The crafting window of an NPC: the server opens it with the recipes the NPC offers; the player
/// chooses one and sees its price, rate, points, materials, result items, optional talisman and
/// amount, and asks for the mix. The server decides; the window checks only whether the request
/// is worth sending and shows the answer.
/// </summary>
internal sealed partial class UIMix : Component
{
    /// <summary>
    /// The id before any selection; the recipe list is empty then, so Selected is null.
    /// </summary>
    public const ushort NoMix = 0xFFFF;
    public const int DisclaimerText = 2950;
    /// <summary>
    /// Percentage points added to the displayed rate while the talisman is switched on.
    /// </summary>
    public const int TalismanBonus = 10;
    public static readonly ushort Talisman = Item.Get(14, 53);

    [RequiredReference] UIMixParts _parts = null!;
    readonly SortedDictionary<ushort, MixInformation> _mixList = [];
    /// <summary>
    /// The rows of the selected recipe by material slot id; replaced as a whole with each
    /// selection.
    /// </summary>
    SortedDictionary<byte, UIMixMaterialItem> _mixMaterials = [];
    ushort _mixId = NoMix;
    bool _resultPopUp;

    /// <summary>
    /// OnCreated already reads the parts, so they must be set before it runs.
    /// </summary>
    public void Wire(UIMixParts parts) => _parts = parts;

    public UIMixParts Parts => _parts;
    public UIWindow Window => _parts.Window;
    public ushort MixId => _mixId;
    public IReadOnlyDictionary<ushort, MixInformation> MixList => _mixList;
    public IReadOnlyDictionary<byte, UIMixMaterialItem> MixMaterials => _mixMaterials;
    public bool IsMixEnabled => _parts.MixButton.Interactable;
    public IEnumerable<UIMixList> Rows => _parts.MixListContent.GameObject.GetComponentsInChildren<UIMixList>();

    public MixInformation? GetMixInformation(ushort id) => _mixList.GetValueOrDefault(id);

    /// <summary>
    /// Looked up at each use, so it is null as soon as the list no longer holds the id.
    /// </summary>
    MixInformation? Selected => GetMixInformation(_mixId);

    long Amount => _parts.AmountInput.Value;

    /// <summary>
    /// Each registration here has its counterpart in OnDestroyed; add new ones in both places. The
    /// material slot event is missing here because it is tied to the window being open.
    /// </summary>
    protected override void OnCreated()
    {
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_parts.Window);
        _parts.AmountInput.onValueChanged.AddListener(HandleAmountChange);
        _parts.AmountInput.onEndEdit.AddListener(HandleAmountChange);
        _parts.AmountInput.onValidate.AddListener(HandleValidate);
        _parts.TalismanToggle.OnValueChanged.AddListener(HandleTalismanToggle);
        _parts.MixSelectEvent.OnEventRaised += HandleSelectMix;
        InventoryManager.OnUpdateItems += HandleUpdateItems;
        PacketReceiver.RegisterCallback(PacketCode.MIX_OPEN, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.MIX, HandleResult);
        _parts.Spinner.SetActive(false);
    }

    protected override void OnEnabled() => _parts.AmountInput.SetValue(1, false, false);

    protected override void OnDestroyed()
    {
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_parts.Window);
        _parts.AmountInput.onValueChanged.RemoveListener(HandleAmountChange);
        _parts.AmountInput.onEndEdit.RemoveListener(HandleAmountChange);
        _parts.AmountInput.onValidate.RemoveListener(HandleValidate);
        _parts.TalismanToggle.OnValueChanged.RemoveListener(HandleTalismanToggle);
        _parts.MixSelectEvent.OnEventRaised -= HandleSelectMix;
        // The window can be destroyed while open, when this handler is still attached.
        _parts.MaterialSlotSelectEvent.OnEventRaised -= HandleMaterialSlotSelect;
        InventoryManager.OnUpdateItems -= HandleUpdateItems;
        PacketReceiver.RemoveCallback(PacketCode.MIX_OPEN, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.MIX, HandleResult);
    }

    void HandleWindowState(bool open)
    {
        // Removed before it is added, so two open notices in a row leave one subscription and a
        // tap is handled once.
        _parts.MaterialSlotSelectEvent.OnEventRaised -= HandleMaterialSlotSelect;
        if (open)
        {
            _parts.MaterialSlotSelectEvent.OnEventRaised += HandleMaterialSlotSelect;
            return;
        }
        // Closing also hides the result window, which is shown separately.
        _parts.ResultWindow.Hide();
        NpcManager.CloseInterface();
    }

    void HandleAmountChange(long _)
    {
        UpdatePrice();
        HandleUpdateItems();
        // Comes last, after the rows have received the new amount, since CanMix asks them whether
        // they are valid.
        UpdateButton();
    }

    void HandleValidate(bool _) => UpdateButton();

    void HandleTalismanToggle(bool _) => UpdateSuccessRate();

    /// <summary>189: the NPC's recipes; the first is selected.</summary>
    public void HandleOpen(InPacket packet)
    {
        // Must come before the first selection: HandleUpdateItems returns at once while the window
        // is closed, which would leave the rows and talisman without their state.
        _parts.Window.Show();
        _parts.MixListPool.AddAll(_parts.MixListContent);
        _mixList.Clear();
        _parts.DisclaimerText.SetTextAndClear(string.Empty);
        bool first = true;
        // The packet carries no recipe count; entries are read until it is empty.
        while (!packet.IsEmpty)
        {
            var mix = MixInformation.Read(packet, withFlags: true);
            // A recipe listed twice ends the list: what came before it stays.
            if (!_mixList.TryAdd(mix.Id, mix))
                break;
            _parts.MixListPool.Get<UIMixList>(_parts.MixListContent)?.SetData(mix, first);
            // The recipe is already in the list at this point, which HandleSelectMix needs to find
            // it.
            if (first)
                HandleSelectMix(mix.Id);
            first = false;
        }
    }

    public void HandleSelectMix(ushort id)
    {
        if (GetMixInformation(id) is not { } mix)
            return;
        _mixId = id;
        _parts.NameText.SetTextAndClear(mix.Name);
        // A maximum of 0 gives the range 1 to 1 and hides the amount row; a maximum of 5 gives 1
        // to 5 and shows it.
        _parts.AmountInput.SetRange(1, Math.Max((byte)1, mix.MaxAmount));
        _parts.AmountInput.SetValue(1, false, false);
        _parts.AmountRow.SetActive(mix.MaxAmount > 1);
        _parts.TalismanRow.SetActive(mix.TalismanAllowed);
        // Without notification, because the rows still belong to the previous recipe and a rate
        // computed now would count their picks. The rate is updated below, once the new rows
        // exist.
        _parts.TalismanToggle.SetIsOnWithoutNotify(false);
        _parts.DisclaimerText.SetTextAndClear(mix.ShowsDisclaimer ? TextManager.GetText(DisclaimerText) : string.Empty);
        UpdatePrice();
        UpdateRewardPoints();
        // Preview and result items share one pool; both areas are emptied before new rows are
        // taken from it.
        _parts.ResultPool.AddAll(_parts.PreviewContent);
        _parts.ResultPool.AddAll(_parts.ResultContent);
        _parts.MaterialPool.AddAll(_parts.MaterialContent);
        _mixMaterials = [];
        foreach (var line in mix.Materials)
            if (_parts.MaterialPool.Get<UIMixMaterialItem>(_parts.MaterialContent) is { } row)
            {
                row.SetData(line);
                _mixMaterials[line.SlotId] = row;
            }
        // Needs the new rows in _mixMaterials: it gives each one the current amount and then
        // settles the talisman state.
        HandleUpdateItems();
        UpdateSuccessRate();
        // The row gets a copy, so the recipe keeps its own item.
        foreach (var item in mix.Results)
            _parts.ResultPool.Get<UIMixResultItem>(_parts.PreviewContent)?.SetData(item.CreateCopy(), true);
        UpdateButton();
        OutPacket.Create(PacketCode.MIX_REQUIREMENTS).AddUInt16(id).Send();
    }

    public void UpdatePrice()
    {
        if (Selected is { } mix)
            CraftingTexts.ShowPrice(_parts.DramText, mix.Price * Amount);
    }

    /// <summary>
    /// The server's rate is capped at 100, the additions are not. With a rate of 70, an additional
    /// rate of 5, the talisman on and one pick worth 8, base is 70 and added is 5 + 10 + 8 = 23,
    /// shown as 93 in total.
    /// </summary>
    public void UpdateSuccessRate()
    {
        if (Selected is not { } mix)
            return;
        int baseRate = Math.Min(100, (int)mix.SuccessRate);
        int added = mix.AdditionalSuccessRate + (_parts.TalismanToggle.IsOn ? TalismanBonus : 0);
        foreach (var row in _mixMaterials.Values)
            if (row.Selectable && row.IsValid)
                added += row.SuccessRate;
        CraftingTexts.ShowRate(_parts.SuccessRateText, baseRate, added);
    }

    public void UpdateRewardPoints()
    {
        if (Selected is { } mix)
            CraftingTexts.ShowRewardPoints(_parts.RewardPointsText, mix.RewardPoints, mix.RewardPointsCap);
    }

    /// <summary>
    /// Without a talisman in the inventory the toggle is switched off and its group disabled, so a
    /// choice made earlier does not outlast the item.
    /// </summary>
    void UpdateTalisman()
    {
        if (InventoryManager.Instance.GetItemAmount(Talisman) >= 1)
        {
            _parts.TalismanGroup.SetState(true, true);
            _parts.TalismanHelp.SetActive(false);
            return;
        }
        _parts.TalismanToggle.IsOn = false;
        _parts.TalismanGroup.SetState(false, true);
        // The help is offered only where the recipe shows the talisman row at all.
        _parts.TalismanHelp.SetActive(_parts.TalismanRow.ActiveSelf);
    }

    public static void HandleClickTalismanHelp() => UIPopUpManager.ShowError(CraftingTexts.TalismanHelpText);

    public void HandleUpdateItems()
    {
        // Inventory changes arrive whether or not the window is open; while it is closed there is
        // nothing to refresh.
        if (!_parts.Window.IsOpen)
            return;
        foreach (var row in _mixMaterials.Values)
            row.UpdateAmount(Amount);
        UpdateTalisman();
    }

    public void UpdateButton() => _parts.MixButton.SetState(CanMix(), true);

    /// <summary>
    /// Checks what the client knows before a request: recipe still available, talisman allowed,
    /// enough currency, a rate above 0, materials and a valid amount.
    /// </summary>
    bool CanMix()
    {
        if (Selected is not { } mix || !mix.IsAvailable || Amount <= 0)
            return false;
        if (_parts.TalismanToggle.IsOn && !mix.TalismanAllowed)
            return false;
        // The price is per unit: at 1000 each, an amount of 3 needs 3000. The product is computed
        // in 64 bits.
        if (CraftingTexts.OwnedDram() < Amount * mix.Price || mix.TotalSuccessRate <= 0)
            return false;
        // Fixed lines are checked against the inventory: 10 per unit and an amount of 5 need 50.
        // Lines the player fills are skipped here and covered by the row check below.
        foreach (var line in mix.Materials)
            if (!line.Selectable && line.Amount > 0 && line.Item is { } item
                && InventoryManager.Instance.GetCurrencyAmount(item.Id) < (long)line.Amount * Amount)
                return false;
        // An unfilled selectable row blocks the mix if it reports itself invalid; a recipe without
        // material rows passes, since All is true for an empty set.
        return _mixMaterials.Values.All(r => r.IsValid) && _parts.AmountInput.IsValid;
    }
}
