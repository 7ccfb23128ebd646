/*
 * Holds the window's life cycle, the reading of the open packet and the whole create tab.
 * OnCreated subscribes to controls, inventory and packets; HandleOpen then replaces the recipe and
 * the upgrade rows with what the server sent. Every change of the amount runs
 * HandleValueChangedCreate, which redraws the price, materials and button, and a click sends the
 * amount for HandleCreateResult to answer. The upgrade tab shares _parts, _seedSphereUpgradeData
 * and the result and error display with it.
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
/// The seed smith's window: the create tab makes seed spheres by the smith's one recipe in the
/// amount chosen; the upgrade tab raises a sphere of the bag one level by sacrificing another
/// sphere of the same level. The server sends every price and rule with the open packet and
/// decides each outcome; the window checks only whether a request is worth sending.
/// </summary>
internal sealed partial class UISeedSmith : Component
{
    public const int ErrorTitle = 1924;
    public const int UpgradeTabIndex = 1;

    /// <summary>The create answer's error texts of the results 2 to 11.</summary>
    static readonly int[] CreateErrorTexts = [843, 844, 845, 846, 847, 848, 849, 850, 851, 0];

    /// <summary>One upgrade price row: what raising a sphere of <see cref="Level"/> costs and gives.</summary>
    public sealed class SeedSphereUpgradeData
    {
        public byte Level;
        public byte SuccessRate;
        public long Price;
        public int RewardsPoint;
        /// <summary>
        /// Not fixed after reading: a successful upgrade writes the new cap into every row.
        /// </summary>
        public bool RewardsPointCap;
        public List<MixMaterials> MaterialsList = [];
    }

    [RequiredReference] UISeedSmithParts _parts = null!;
    bool _rewardPointsCap;
    byte _successRateCreate;
    long _priceCreate;
    int _rewardPointsCreate;
    /// <summary>
    /// Starts at 1 and is replaced by each open packet.
    /// </summary>
    byte _maxAmountCreate = 1;
    List<MixMaterials> _materialsCreate = [];
    List<Item> _resultsCreate = [];
    /// <summary>
    /// Keyed by the level of the sphere to raise, one row per level. The sacrifice list also uses
    /// the keys to tell which spheres can be raised at all.
    /// </summary>
    SortedDictionary<int, SeedSphereUpgradeData> _seedSphereUpgradeData = [];

    public void Wire(UISeedSmithParts parts) => _parts = parts;

    public UISeedSmithParts Parts => _parts;
    public UIWindow Window => _parts.Window;
    public bool IsCreateEnabled => _parts.CreateButton.Interactable;
    public byte MaxAmount => _maxAmountCreate;
    public IReadOnlyList<MixMaterials> CreateMaterials => _materialsCreate;
    public IReadOnlyList<Item> CreateResults => _resultsCreate;
    public IReadOnlyDictionary<int, SeedSphereUpgradeData> UpgradeData => _seedSphereUpgradeData;

    /// <summary>
    /// Read from the input at each use, so price, materials and request follow the same number. As
    /// a long it keeps the price products in 64 bits.
    /// </summary>
    long Amount => _parts.AmountInput.Value;

    protected override void OnCreated()
    {
        _parts.Window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_parts.Window);
        _parts.AmountInput.onValueChanged.AddListener(HandleValueChangedCreate);
        _parts.AmountInput.onEndEdit.AddListener(HandleValueChangedCreate);
        _parts.AmountInput.onValidate.AddListener(HandleCreateAmountValidate);
        _parts.UpgradeTab.OnValueChanged.AddListener(HandleUpgradeTab);
        // InventoryManager and PacketReceiver are static and outlive this component, so
        // OnDestroyed has to take the same handlers back.
        InventoryManager.OnUpdateItems += HandleUpdateItemsCreate;
        InventoryManager.OnUpdateItems += HandleUpdateItemsUpgrade;
        _parts.CurrentSlot.onLeftClick.AddListener(HandleCurrentLeftClick);
        _parts.CurrentSlot.onRightClick.AddListener(HandleCurrentRightClick);
        _parts.CurrentSlot.onAssign.AddListener(HandleCurrentAssign);
        _parts.CurrentSlot.onUnassign.AddListener(HandleCurrentUnassign);
        _parts.SacrificeSlot.onLeftClick.AddListener(HandleSacrificeLeftClick);
        _parts.SacrificeSlot.onRightClick.AddListener(HandleSacrificeRightClick);
        _parts.SelectSeedEvent.OnEventRaised += OnSelectSeedEvent;
        // Registered for the component's whole life, not just while the window is open, so an
        // answer that comes after closing still hides the spinner and frees busy slots.
        PacketReceiver.RegisterCallback(PacketCode.SEED_SMITH_OPEN, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.SEED_SMITH_CREATE, HandleCreateResult);
        PacketReceiver.RegisterCallback(PacketCode.SEED_SMITH_UPGRADE, HandleUpgradeResult);
        _parts.Spinner.SetActive(false);
    }

    protected override void OnEnabled() => _parts.AmountInput.SetValue(1, true, false);

    protected override void OnDestroyed()
    {
        _parts.Window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_parts.Window);
        _parts.AmountInput.onValueChanged.RemoveListener(HandleValueChangedCreate);
        _parts.AmountInput.onEndEdit.RemoveListener(HandleValueChangedCreate);
        _parts.AmountInput.onValidate.RemoveListener(HandleCreateAmountValidate);
        _parts.UpgradeTab.OnValueChanged.RemoveListener(HandleUpgradeTab);
        InventoryManager.OnUpdateItems -= HandleUpdateItemsCreate;
        InventoryManager.OnUpdateItems -= HandleUpdateItemsUpgrade;
        _parts.SelectSeedEvent.OnEventRaised -= OnSelectSeedEvent;
        PacketReceiver.RemoveCallback(PacketCode.SEED_SMITH_OPEN, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.SEED_SMITH_CREATE, HandleCreateResult);
        PacketReceiver.RemoveCallback(PacketCode.SEED_SMITH_UPGRADE, HandleUpgradeResult);
    }

    void HandleWindowState(bool open)
    {
        // Runs on opening as well as closing, so an old outcome does not stand over a new visit.
        _parts.ResultWindow.Hide();
        if (!open)
            NpcManager.CloseInterface();
    }

    void HandleUpgradeTab(bool on) => HandleUpdateTab(UpgradeTabIndex, on);

    /// <summary>434: the smith's create recipe and upgrade rows.</summary>
    public void HandleOpen(InPacket packet)
    {
        // The window is shown first, because HandleUpdateItemsCreate does nothing while it is
        // closed.
        _parts.Window.Show();
        _parts.MaterialPool.AddAll(_parts.CreateMaterialContent);
        _parts.ResultPool.AddAll(_parts.CreateResultContent);
        // The reads follow the packet's layout: rate, points, cap, price, highest amount,
        // materials, results, upgrade rows. Changing their order shifts every later value.
        _successRateCreate = packet.GetUInt8();
        _rewardPointsCreate = packet.GetInt32();
        _rewardPointsCap = packet.GetBool();
        _priceCreate = packet.GetInt64();
        _maxAmountCreate = packet.GetUInt8();
        _materialsCreate = MixMaterials.ReadList(packet, selectable: true);
        // The list is already read in full, so a pool without rows cuts the display short but not
        // the reading.
        foreach (var line in _materialsCreate)
            if (_parts.MaterialPool.Get<UIMixMaterialItem>(_parts.CreateMaterialContent) is { } row)
                row.SetData(line);
            else
                break;
        _resultsCreate = [];
        int results = packet.GetUInt8();
        // Stops at the announced count or at the end of the packet, whichever comes first.
        for (int i = 0; i < results && !packet.IsEmpty; i++)
        {
            var item = packet.GetItem();
            _resultsCreate.Add(item);
            if (_parts.ResultPool.Get<UIMixResultItem>(_parts.CreateResultContent) is not { } row)
                break;
            // The row gets a copy, so _resultsCreate keeps its own item.
            row.SetData(item.CreateCopy(), true);
        }
        // A highest amount of 0 still gives the valid range 1 to 1.
        _parts.AmountInput.SetRange(1, Math.Max((byte)1, _maxAmountCreate));
        _parts.AmountInput.SetValue(1, true, false);
        UpdateSuccessRateCreate();
        UpdateRewardPointsCreate();

        // A new dictionary, so levels from the smith visited before do not remain.
        _seedSphereUpgradeData = [];
        int upgrades = packet.GetUInt8();
        bool complete = true;
        for (int i = 0; i < upgrades && !packet.IsEmpty; i++)
        {
            var row = ReadUpgradeRow(packet);
            // A level listed twice ends the packet's handling: the rows before it stay.
            if (!_seedSphereUpgradeData.TryAdd(row.Level, row))
            {
                complete = false;
                break;
            }
        }
        // After a repeated level the tab's visibility and the upgrade slots below stay as they
        // are.
        if (!complete)
            return;
        _parts.UpgradeTabObject.SetActive(upgrades != 0);
        // Hiding the tab's button does not leave its page, so a smith without upgrades switches
        // back to the create tab.
        if (upgrades == 0 && _parts.UpgradeTab.IsOn)
            _parts.CreateTab.IsOn = true;
        // Removes the material rows and spheres left from an earlier visit.
        _parts.MaterialPool.AddAll(_parts.UpgradeMaterialContent);
        EmptyUpgradeSlots();
    }

    /// <summary>
    /// Initializers run in the order written, so the order of these lines is the packet's layout;
    /// sorting them differently would misread every row. The materials come last and have their own
    /// length.
    /// </summary>
    static SeedSphereUpgradeData ReadUpgradeRow(InPacket packet) => new()
    {
        Level = packet.GetUInt8(),
        SuccessRate = packet.GetUInt8(),
        RewardsPoint = packet.GetInt32(),
        RewardsPointCap = packet.GetBool(),
        Price = packet.GetInt64(),
        MaterialsList = MixMaterials.ReadList(packet, selectable: false),
    };

    /// <summary>
    /// Price, needed materials and button depend on the amount; the points shown are the recipe's
    /// and are not multiplied.
    /// </summary>
    void HandleValueChangedCreate(long _)
    {
        UpdatePriceCreate();
        HandleUpdateItemsCreate();
        UpdateRewardPointsCreate();
        UpdateButtonCreate();
    }

    /// <summary>
    /// CanCreate asks the input whether it is valid, so a change of validity alone must refresh the
    /// button.
    /// </summary>
    void HandleCreateAmountValidate(bool _) => UpdateButtonCreate();

    /// <summary>
    /// A price of 2500 at amount 4 shows 10000.
    /// </summary>
    public void UpdatePriceCreate() => CraftingTexts.ShowPrice(_parts.CreatePriceText, _priceCreate * Amount);

    public void UpdateSuccessRateCreate() => CraftingTexts.ShowRate(_parts.CreateSuccessRateText, _successRateCreate, 0);

    public void UpdateRewardPointsCreate() => CraftingTexts.ShowRewardPoints(_parts.CreateRewardPointsText, _rewardPointsCreate, _rewardPointsCap);

    public void HandleUpdateItemsCreate()
    {
        if (!_parts.Window.IsOpen)
            return;
        // Takes in inactive rows too, so the amounts stay right while the upgrade tab hides this
        // page.
        foreach (var row in _parts.CreateMaterialContent.GameObject.GetComponentsInChildren<UIMixMaterialItem>(includeInactive: true))
            row.UpdateAmount(Amount);
    }

    public void UpdateButtonCreate() => _parts.CreateButton.SetState(CanCreate(), true);

    /// <summary>
    /// Money may equal the cost exactly: amount 3 at price 1000 needs 3000, and 2999 fails. A rate
    /// of 0 blocks the button whatever is owned.
    /// </summary>
    bool CanCreate()
    {
        if (Amount <= 0 || CraftingTexts.OwnedDram() < Amount * _priceCreate || _successRateCreate == 0)
            return false;
        return MixMaterials.AllOwned(_materialsCreate, Amount) && _parts.AmountInput.IsValid;
    }

    public void HandleClickCreate()
    {
        if (!_parts.Window.IsOpen)
            return;
        _parts.Spinner.SetActive(true);
        // The highest amount comes as one byte, so an amount within the range, at most 255, fits
        // the 16 bits sent.
        OutPacket.Create(PacketCode.SEED_SMITH_CREATE).AddUInt16((ushort)Amount).Send();
    }

    /// <summary>435: the spheres made, handled whether or not the window is open.</summary>
    public void HandleCreateResult(InPacket packet)
    {
        _parts.Spinner.SetActive(false);
        byte result = packet.GetUInt8();
        // Earlier spheres are cleared for every result, so a failure does not show them again.
        _parts.ResultPool.AddAll(_parts.ResultContent);
        switch (result)
        {
            case 0:
                // Has to read the whole item list before the cap, which follows it in the packet.
                AddResults(packet);
                _rewardPointsCap = packet.GetBool();
                UpdateRewardPointsCreate();
                SetSuccess();
                break;
            case 1:
                SetFail();
                break;
            case >= 2 and <= 11:
                // Result 2 takes index 0, text 843, and result 10 takes index 8, text 851. Values
                // above 11 show nothing.
                ShowError(CreateErrorTexts[result - 2]);
                break;
        }
    }

    void AddResults(InPacket packet)
    {
        MixSlotsBuilder.AddResults(_parts.ResultPool, _parts.ResultContent, packet);
    }

    /// <summary>
    /// Used by both tabs' answers, so result rows must be cleared or filled before the call.
    /// </summary>
    void SetSuccess()
    {
        CraftingTexts.ShowResult(_parts.ResultText, true);
        _parts.ResultWindow.Show();
    }

    void SetFail()
    {
        CraftingTexts.ShowResult(_parts.ResultText, false);
        _parts.ResultWindow.Show();
    }

    /// <summary>
    /// Errors go to a popup and leave the result window as it is.
    /// </summary>
    static void ShowError(int textId) =>
        UIPopUpManager.Show(new PopUpData(ErrorTitle, textId) { TypePopUp = PopUpData.PopUpType.SIMPLE });
}
