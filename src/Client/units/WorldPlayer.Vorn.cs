/*
 * Loads, places and releases the companion creature of a player. SetVorn records the wanted id and
 * slot, then starts a load if the display level allows it. LoadVornAsync receives the result and
 * hands it to TakeVorn, which accepts it only if that id is still the wanted one. LoadingVornID
 * thus decides between competing loads.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.World;
using Engine;

namespace Client.Units;

// The companion creature that follows a player. The id and slot are remembered even while the
// display setting hides it, so the registry can bring it back when the setting allows it again.
internal sealed partial class WorldPlayer
{
    const string VornFolder = "Pet/";
    /// <summary>
    /// An offset in the player's own space: with no rotation and unit scale, a player at (10, 0,
    /// 10) gets the creature at (8.5, 0, 8.5).
    /// </summary>
    static readonly Vector3 VornPlace = new(-1.5f, 0f, -1.5f);

    /// <summary>The shown companion creature, or none.</summary>
    public VornItem? Vorn { get; private set; }

    /// <summary>The companion creature being loaded or shown (65535 none) and the slot it came from (255 none).</summary>
    public ushort LoadingVornID { get; internal set; } = NoItem;
    public byte VornSlot { get; internal set; } = 255;

    bool VornDisplayAllows => ViewportManager.VornDisplay == 2 || (ViewportManager.VornDisplay == 1 && IsMe);

    public void SetVorn(ushort itemId, byte slot)
    {
        if (itemId == NoItem)
        {
            // Clearing the wanted id also makes a load still under way fail in TakeVorn.
            LoadingVornID = NoItem;
            VornSlot = 255;
            DestroyVorn();
            return;
        }
        if (Vorn is not null)
        {
            if (Vorn.ID == itemId)
                return;
            DestroyVorn();
        }
        // The id is already loading or remembered while hidden, so only the slot is renewed. To
        // force a new load, LoadingVornID must first be reset.
        if (itemId == LoadingVornID)
        {
            VornSlot = slot;
            return;
        }
        if (DatabaseManager.GetItemInfo(itemId) is not { } info)
            return;
        // Recorded before the display test, so a hidden creature keeps its id and slot.
        LoadingVornID = itemId;
        VornSlot = slot;
        if (!VornDisplayAllows)
            return;
        UnitModelSource.Load(AssetBundleID.PET, VornFolder, info.Filename, LoadVornAsync, new VornAsync { Player = this, ID = itemId });
    }

    public static void LoadVornAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload is not VornAsync { Player: WorldPlayer { IsAlive: true, IsDestroyed: false } player } request)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        if (!player.VornDisplayAllows)
        {
            // Without this, a later SetVorn with the same id would take it for loading and stop
            // early.
            player.LoadingVornID = NoItem;
            PoolManager.Despawn(instance, 0f);
            return;
        }
        if (!player.TakeVorn(instance, request.ID))
            PoolManager.Despawn(instance, 0f);
    }

    bool TakeVorn(GameObject instance, ushort id)
    {
        // If A was requested and then B, A's late arrival is refused here because LoadingVornID is
        // already B.
        if (LoadingVornID != id || Vorn is not null || instance.GetComponent<VornItem>() is not { } vorn)
            return false;
        var model = instance.Transform;
        model.SetParent(UnitRegistry.PetsRoot, keepWorld: true);
        float scale = DatabaseManager.GetVornScale(id);
        // A scale of -1 leaves the model's own scale alone.
        if (scale != -1f)
            model.LocalScale = new Vector3(scale);
        model.Position = Transform.TransformPoint(VornPlace);
        Vorn = vorn;
        vorn.SetPlayer(this);
        vorn.ID = id;
        return true;
    }

    public void DestroyVorn()
    {
        if (Vorn is { } vorn)
            PoolManager.Despawn(vorn);
        Vorn = null;
        // LoadingVornID is kept; callers that want it forgotten clear it themselves.
        VornSlot = 255;
    }
}
