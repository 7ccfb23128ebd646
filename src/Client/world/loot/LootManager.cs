using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.World;

/// <summary>
/// The items lying on the ground around the own character, by server index. The server reports them
/// one by one (opcode 27) and removes them when taken, expired or out of view (opcode 28); each is
/// shown as a pooled ground object with its icon, name label and glow. A pick-up request (opcode 35)
/// blocks the next one until the server answers or <see cref="LootGuardSeconds"/> have passed; an item
/// the server refused is left to automatic play again only once the character came nearer or after a while.
/// </summary>
internal sealed partial class LootManager : SingletonScriptable<LootManager>
{
    public const ushort DramItemId = 7183;
    public const float LootGuardSeconds = 5f;
    public const string Bundle = "loot", Folder = "Loot/", ItemAsset = "LootObject", DramAsset = "LootDram";

    /// <summary>Floored cells within which a tapped item is taken without walking to it.</summary>
    public const float LootDistance = 1f;

    /// <summary>Floored cells within which the closest-item key takes an item.</summary>
    public const float ClosestDistance = 2f;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<LootData>? LootAddEvent;
        public Action<uint>? LootRemoveEvent;
        public Func<Item, float, float, bool>? IsLootable;
        public Func<Item, bool>? CanAddItem;
        public Action<uint, Transform>? FollowItem;
    }

    static State S => ClientContext.Current.Get<State>();

    float _lastTimeLoot;

    // A far item asked for while its ground object was still loading: the walk to it starts once it shows.
    uint? _walkOnShow;

    /// <summary>Raised after an item is added.</summary>
    public static event Action<LootData>? LootAddEvent { add => S.LootAddEvent += value; remove => S.LootAddEvent -= value; }

    /// <summary>Raised after an item left (also for an index that was not shown).</summary>
    public static event Action<uint>? LootRemoveEvent { add => S.LootRemoveEvent += value; remove => S.LootRemoveEvent -= value; }

    /// <summary>Whether automatic play wants the item lying at (x, y); its settings answer once installed.</summary>
    public static Func<Item, float, float, bool> IsLootable { get => S.IsLootable ?? throw Hooks.NotSet("LootManager.IsLootable"); set => S.IsLootable = value; }

    /// <summary>Whether the storage the item would go to (the companions' for companion items, else the bag) has room.</summary>
    public static Func<Item, bool> CanAddItem { get => S.CanAddItem ?? throw Hooks.NotSet("LootManager.CanAddItem"); set => S.CanAddItem = value; }

    /// <summary>Walks the own character to a far item, which is asked for on arrival; automatic play's follow answers.</summary>
    public static Action<uint, Transform> FollowItem { get => S.FollowItem ?? throw Hooks.NotSet("LootManager.FollowItem"); set => S.FollowItem = value; }

    public SortedDictionary<uint, LootData> ItemList { get; } = [];

    /// <summary>The most drops on the ground at once; past it a new drop is refused.</summary>
    public const int MaxLoot = 256;

    readonly ListLimit _limit = new("VIEWPORT_ITEM drops", MaxLoot);

    /// <summary>Whether items on the ground show their names.</summary>
    public bool IsDisplayItemName { get; private set; } = true;

    /// <summary>Whether dram pick-ups are announced.</summary>
    public bool IsDisplayDram { get; set; } = true;

    static float Now => (float)(EngineRuntime.Current?.Time.Time ?? 0);

    /// <summary>No pick-up request is waiting for its answer.</summary>
    public bool IsLootAvailable => _lastTimeLoot <= 0f || Now - _lastTimeLoot >= LootGuardSeconds;

    public override void Init()
    {
        ItemList.Clear();
        IsDisplayItemName = IsDisplayDram = true;
        _lastTimeLoot = 0f;
        _walkOnShow = null;
        _askedIndex = null;
        ForgetRefusal();
        SceneLoader.OnLoadScene -= OnLoadScene;
        SceneLoader.OnLoadScene += OnLoadScene;
        PacketReceiver.RemoveCallback(PacketCode.ITEM_LOOT, HandleLoot);
        PacketReceiver.RegisterCallback(PacketCode.ITEM_LOOT, HandleLoot);
        PacketReceiver.RemoveCallback(PacketCode.VIEWPORT_ITEM, HandleViewportItem);
        PacketReceiver.RegisterCallback(PacketCode.VIEWPORT_ITEM, HandleViewportItem);
    }

    protected override void DestroySingleton()
    {
        SceneLoader.OnLoadScene -= OnLoadScene;
        PacketReceiver.RemoveCallback(PacketCode.ITEM_LOOT, HandleLoot);
        PacketReceiver.RemoveCallback(PacketCode.VIEWPORT_ITEM, HandleViewportItem);
    }

    // A new scene holds none of the old ground objects; the listeners are reset by the scene too.
    void OnLoadScene(int sceneId)
    {
        foreach (var data in ItemList.Values)
            data.Despawn();
        ItemList.Clear();
        _walkOnShow = null;
        _askedIndex = null;
        ForgetRefusal();
    }

    public LootData? GetLootData(uint index) => ItemList.GetValueOrDefault(index);

    public bool IsLoot(uint index) => ItemList.ContainsKey(index);

    public int GetLootAmount() => ItemList.Count;

    public void AddLoot(LootData data)
    {
        ItemList[data.Index] = data;
        S.LootAddEvent?.Invoke(data);
    }

    public void RemoveLoot(uint index)
    {
        if (ItemList.Remove(index, out var data))
            data.Despawn();
        if (_walkOnShow == index)
            _walkOnShow = null;
        ForgetRefusal(index);
        S.LootRemoveEvent?.Invoke(index);
    }

    /// <summary>Everything leaves the ground (a warp, a lost link).</summary>
    public void RemoveAllLoot()
    {
        var indices = ItemList.Keys.ToArray();
        foreach (var index in indices)
        {
            ItemList[index].Despawn();
            S.LootRemoveEvent?.Invoke(index);
        }
        ItemList.Clear();
        _walkOnShow = null;
        ForgetRefusal();
    }

    public void FillLootList(UIScrollRect list)
    {
        list.RemoveItems();
        foreach (var (index, data) in ItemList)
            list.AddItem(new SV_LootItem_Model { Index = index, Item = data.Item });
    }

    public void UpdateDisplayNameStatus(bool value)
    {
        if (value == IsDisplayItemName)
            return;
        IsDisplayItemName = value;
        foreach (var data in ItemList.Values)
            data.LootObject?.SetDisplayName();
    }
}
