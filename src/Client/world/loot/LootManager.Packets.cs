/*
 * Carries a ground item from its arrival to its pick-up. HandleViewportItem puts the entry in
 * ItemList and starts loading its object, and OnLootLoaded joins the two by index. Loot either
 * starts a walk or sends the request, with AutoLoot and LootClosestItem choosing an item for it,
 * and HandleLoot takes the answer. _lastTimeLoot holds back further requests in between.
 */
using Client.Core;
using Client.Data;
using Client.Net;

namespace Client.World;

// The ground item packets and the pick-up requests.
internal sealed partial class LootManager
{
    /// <summary>
    /// The names carry the text id, not the byte: result 4 shows text 1322, 2 shows 1323 and 3
    /// shows 1324.
    /// </summary>
    public const byte LootTaken = 0, LootResult1322 = 4, LootResult1323 = 2, LootResult1324 = 3;
    const int NoRoomText = 1322;

    /// <summary>Opcode 27: an item arrived on the ground (or was reported again).</summary>
    public void HandleViewportItem(InPacket packet)
    {
        if (!SceneLoader.IsGameplay)
            return;
        uint index = packet.GetUInt32();
        float x = packet.GetFloat();
        float y = packet.GetFloat();
        byte state = packet.GetUInt8();
        var item = packet.GetItem();
        byte flags = packet.GetUInt8();
        // An index already listed skips the limit, because replacing its entry does not make the
        // list longer.
        if (!float.IsFinite(x) || !float.IsFinite(y) || (!ItemList.ContainsKey(index) && !_limit.Admits(ItemList.Count)))
            return;
        // Returns an earlier object of this index to the pool. Listeners get the remove event even
        // for a new index, then the add event.
        RemoveLoot(index);
        var data = new LootData
        {
            Index = index, X = x, Y = y, State = state, Item = item, VFXFlags = flags,
            Position = WorldManager.GetHeight(x, y),
        };
        // The entry must be listed before the load starts, since OnLootLoaded despawns an object
        // whose index it cannot find.
        AddLoot(data);
        RCManagerAsync.LoadObjectAsset(Bundle, Folder, item.Id == DramItemId ? DramAsset : ItemAsset, OnLootLoaded,
            new LootCreateData { Index = index, Position = data.Position });
        if (state != 0)
            AudioManager.PlayClip(DropClip(item));
    }

    internal static string DropClip(Item item)
    {
        byte kind = item.GetKind();
        if (kind is ItemKind2.JEWEL or ItemKind2.CRYSTAL or ItemKind2.TEMPER_STONE)
            return "Jewel";
        return item.Id == DramItemId ? "DropDram" : "DropItem";
    }

    internal void OnLootLoaded(Engine.GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        // An instance without a LootObject component also falls through to the despawn below.
        if (payload is LootCreateData { Index: var index } && ItemList.TryGetValue(index, out var data)
            && instance.GetComponent<LootObject>() is { } shown)
        {
            data.LootObject = shown;
            shown.SetData(data);
            // Loot measures the distance again, so a character who has come near meanwhile sends
            // the request without a walk.
            if (_walkOnShow == index)
                Loot(index, true);
            return;
        }
        // The item left while its object was loading.
        PoolManager.Despawn(instance, 0f);
    }

    /// <summary>Opcode 35: the answer to a pick-up request.</summary>
    public void HandleLoot(InPacket packet)
    {
        // Cleared before the scene check, so an answer arriving outside gameplay still ends the
        // wait.
        _lastTimeLoot = 0f;
        if (!SceneLoader.IsGameplay)
            return;
        byte result = packet.GetUInt8();
        switch (result)
        {
            case LootTaken:
                NoteAnswer(taken: true);
                uint index = packet.GetUInt32();
                // The item is looked up before RemoveLoot drops the entry, as the sound depends on
                // it.
                if (GetLootData(index) is { Item: { } item })
                    AudioManager.PlayClip(item.Id == DramItemId ? "DropDram" : "GetItem");
                RemoveLoot(index);
                break;
            case LootResult1323: NoteAnswer(taken: false); Message(1323); break;
            case LootResult1324: NoteAnswer(taken: false); Message(1324); break;
            case LootResult1322: NoteAnswer(taken: false); Message(NoRoomText); break;
        }
    }

    static void Message(int textId) => WorldHooks.AddEventMessage(TextManager.GetText(textId), ItemColorType.GetColor(ItemColorType.LOW_LEVEL));

    /// <summary>Asks to pick up the item; with <paramref name="checkDistance"/> a far item is walked to first.</summary>
    public void Loot(uint index, bool checkDistance)
    {
        if (checkDistance)
        {
            if (GetLootData(index) is not { } data)
                return;
            _walkOnShow = null;
            // Without an own unit there is no distance to measure, and the request goes on to the
            // guard below.
            if (WorldHooks.OwnPlayer() is { } me && WorldData.DistanceFloor(me.Transform.Position, data.Position) > LootDistance)
            {
                // The walk follows the ground object; one still loading takes the walk up when it shows.
                if (data.LootObject is { IsDestroyed: false } shown)
                    FollowItem(index, shown.Transform);
                else
                    _walkOnShow = index;
                return;
            }
        }
        // Checked only after the walk branch, so a walk can start while an earlier request still
        // waits.
        if (!IsLootAvailable)
            return;
        // Starts the guard: a request at 100 s blocks others until an answer clears this or 105 s
        // is reached.
        _lastTimeLoot = Now;
        NoteAsked(index);
        OutPacket.Create(PacketCode.ITEM_LOOT).AddUInt32(index).Send();
    }

    /// <summary>Automatic play takes the first wanted item that fits; false when nothing was asked for.</summary>
    public bool AutoLoot()
    {
        if (!IsLootAvailable)
            return false;
        bool noRoom = false;
        foreach (var (index, data) in ItemList)
        {
            if (data.Item is not { } item || IsHeldBack(index) || !IsLootable(item, data.X, data.Y))
                continue;
            if (!Fits(item))
            {
                noRoom = true;
                continue;
            }
            // True is returned even if this only starts a walk. Leaving at once also means the
            // list is not enumerated further after the call.
            Loot(index, true);
            return true;
        }
        // Reached only when no wanted item fitted, so a full bag is not reported while another
        // item can still be taken.
        if (noRoom)
            WorldHooks.AddEventMessage(TextManager.GetText(NoRoomText), DatabaseManager.GetColor(2));
        return false;
    }

    static bool Fits(Item item) => CanAddItem(item);

    /// <summary>Takes the first item (in index order) within two floored cells of the own character.</summary>
    public void LootClosestItem()
    {
        if (!IsLootAvailable || WorldHooks.OwnPlayer() is not { } me)
            return;
        var own = me.Transform.Position;
        foreach (var (index, data) in ItemList)
            if (WorldData.DistanceFloor(own, data.Position) <= ClosestDistance)
            {
                // No distance check here: ClosestDistance is 2 but LootDistance is 1, so with it
                // an item 2 cells away would start a walk.
                Loot(index, false);
                return;
            }
    }
}
