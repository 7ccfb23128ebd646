using System.Numerics;
using Client.Core;
using Client.Items;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Events.Activities;

/// <summary>
/// The mining areas of the map: the server places them (370), the client loads each one's world
/// object and shows it on the minimap, and a character wearing the pickaxe taps one, reads its stage
/// in the mining window, and takes the reward or digs on. The server decides every dig (371).
/// </summary>
internal static partial class GeodeManager
{
    public const ushort None = 0xFFFF;
    public const ushort MiningAction = 1, FaceAction = 0;
    public const int MiningAnimation = 338;
    public const string Bundle = AssetBundleID.EFFECT, Folder = "Effect/";
    public const string DisplayChannelFolder = "Geode";
    public static readonly ChannelKey<VoidEventChannelSO> DisplayChannelName = new("GeodeDisplayEvent");
    public static readonly ushort Pickaxe = Item.Get(0, 41);
    const int PickaxeTitle = 1518, PickaxeWornOut = 2543;

    /// <summary>One area as the manager keeps it; <see cref="Data"/> is what the maps show.</summary>
    public sealed class Area(GeodeData data)
    {
        public GeodeData Data { get; set; } = data;
        public ushort Index => Data.Index;
        public byte Stage { get => Data.Stage; set => Data = Data with { Stage = value }; }
        public bool IsBusy { get; set; }
        public GeodeMiningArea? MiningArea { get; set; }
    }

    /// <summary>The load payload of an area's object.</summary>
    public sealed class GeodeAsyncData : AsyncData
    {
        public ushort Index { get; init; }
    }

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public readonly SortedDictionary<ushort, Area> MiningList = [];
        public ushort CurrentMiningArea = None;
        public readonly ListLimit Limit = new("MINING_ZONE areas", MaxAreas);
    }

    static State S => ClientContext.Current.Get<State>();

    public static IReadOnlyDictionary<ushort, Area> Areas => S.MiningList;

    /// <summary>The area being asked for or dug; <see cref="None"/> when none.</summary>
    public static ushort CurrentMiningArea { get => S.CurrentMiningArea; private set => S.CurrentMiningArea = value; }

    public static Area? GetData(ushort index) => S.MiningList.GetValueOrDefault(index);

    public static bool IsMiningArea(ushort index) => S.MiningList.ContainsKey(index);

    /// <summary>Loads the area's object and marks it on the minimap.</summary>
    public static void CreateMiningArea(ushort index)
    {
        if (GetData(index) is not { } area)
            return;
        RCManagerAsync.LoadObjectAsset(Bundle, Folder, $"MiningArea_{area.Data.Id}", OnAreaLoaded,
            new GeodeAsyncData { Index = index, IsPooling = true });
        MiniMapManager.AddMiningArea(area.Data);
    }

    /// <summary>An area's object arrived: it takes its place, unless its area went meanwhile.</summary>
    public static void OnAreaLoaded(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload is not GeodeAsyncData { Index: var index } || GetData(index) is not { MiningArea: null } area
            || instance.GetComponent<GeodeMiningArea>() is not { } mining)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        mining.Index = index;
        instance.Transform.Position = WorldManager.GetHeight(area.Data.Position.X, area.Data.Position.Z);
        mining.UpdateStage(area.Stage);
        mining.SetVisible(IsPickaxe(0, false));
        area.MiningArea = mining;
    }

    public static void UpdateMiningArea(ushort index, byte stage)
    {
        if (GetData(index) is not { } area)
            return;
        area.Stage = stage;
        area.IsBusy = false;
        area.MiningArea?.UpdateStage(stage);
    }

    public static void RemoveMiningArea(ushort index)
    {
        if (GetData(index) is { } area)
        {
            Release(area);
            S.MiningList.Remove(index);
        }
        if (CurrentMiningArea == index)
            CurrentMiningArea = None;
        MiniMapManager.RemoveMiningArea(index);
    }

    /// <summary>Every area goes (a scene load): objects back to their pool, marks off the minimap.</summary>
    public static void InitList()
    {
        foreach (var area in S.MiningList.Values)
        {
            Release(area);
            MiniMapManager.RemoveMiningArea(area.Index);
        }
        S.MiningList.Clear();
    }

    static void Release(Area area)
    {
        if (area.MiningArea is { } mining)
        {
            mining.EndMining();
            if (!mining.IsDestroyed) PoolManager.Despawn(mining.GameObject, 0f);
        }
        area.MiningArea = null;
    }

    /// <summary>Areas show and take taps only while the pickaxe is worn.</summary>
    public static void UpdateVisible()
    {
        bool visible = IsPickaxe(0, false);
        foreach (var area in S.MiningList.Values)
            area.MiningArea?.SetVisible(visible);
    }

    /// <summary>Whether the pickaxe is worn in the right hand with at least <paramref name="durability"/>;
    /// a worn-out one says so in a pop-up when <paramref name="notify"/>.</summary>
    public static bool IsPickaxe(int durability, bool notify)
    {
        if (StorageManager.GetItem(StorageType.Wardrobe, 0, false) is not { } item || item.Id == Item.NONE || item.Id != Pickaxe)
            return false;
        if (durability <= 0 || item.Durability >= durability)
            return true;
        if (notify)
            UIPopUpManager.Show(new PopUpData(PickaxeTitle, PickaxeWornOut) { TypePopUp = PopUpData.PopUpType.SIMPLE });
        return false;
    }

    static bool CanAsk(ushort index, out Area area, out WorldUnit me)
    {
        area = GetData(index)!;
        me = ViewportManager.Me!;
        return area is { MiningArea: not null, IsBusy: false } && me is not null && !me.IsNonLoopAnimation();
    }

    /// <summary>Opens the mining window and asks the server for the area's stage, cost and reward.</summary>
    public static void RequestData(ushort index)
    {
        if (!CanAsk(index, out var area, out var me))
            return;
        AssetManager.LoadChannelSO(DisplayChannelFolder, DisplayChannelName)?.RaiseEvent();
        EndMining();
        me.SetMoving(false);
        FaceArea(me, area.MiningArea!.Transform.Position);
        CurrentMiningArea = index;
        OutPacket.Create(PacketCode.MINING_DATA).AddUInt16(index).Send();
    }

    /// <summary>Digs the area: the character plays the mining action here and for everyone around.</summary>
    public static void ClickMiningArea(ushort index)
    {
        if (!CanAsk(index, out var area, out var me))
            return;
        me.SetMoving(false);
        FaceArea(me, area.MiningArea!.Transform.Position);
        me.PlayAnimation(MiningAnimation, false);
        EndMining();
        CurrentMiningArea = index;
        area.MiningArea.BeginMining();
        ViewportManager.SendAction(MiningAction, me.LootAtDirection, ViewportManager.NoTarget);
    }

    public static void FaceArea(WorldUnit me, Vector3 at) => me.SetDirection(at, true);

    /// <summary>The dig's five hits are done: the end goes to the server, which answers with the result.</summary>
    public static void SendEndMining(ushort index)
    {
        if (index != CurrentMiningArea || GetData(index) is not { IsBusy: false } area)
            return;
        CurrentMiningArea = None;
        area.IsBusy = true;
        OutPacket.Create(PacketCode.MINING_STATUS).AddUInt16(index).Send();
    }

    /// <summary>Stops the dig in progress, if any, without a report.</summary>
    public static void EndMining()
    {
        if (CurrentMiningArea == None)
            return;
        GetData(CurrentMiningArea)?.MiningArea?.EndMining();
        CurrentMiningArea = None;
    }

    public static void Take()
    {
        if (CurrentMiningArea != None)
            OutPacket.Create(PacketCode.MINING_TAKE).AddUInt16(CurrentMiningArea).Send();
    }

    public static void Continue()
    {
        if (CurrentMiningArea != None)
            ClickMiningArea(CurrentMiningArea);
    }
}
