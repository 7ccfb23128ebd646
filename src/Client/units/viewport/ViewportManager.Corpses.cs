using System.Globalization;
using Client.Core;
using Client.Net;
using Client.World;
using Engine;

namespace Client.Units;

// The corpses units leave on the ground; the last record of an index wins.
internal static partial class ViewportManager
{
    const string CorpseFolder = "Effect/";

    /// <summary>Opcode 338: a corpse appears (kind, position) or is gone.</summary>
    public static void HandleCorpseViewport(InPacket packet)
    {
        uint index = packet.GetUInt32();
        bool present = packet.GetBool();
        RemoveCorpse(index);
        if (!present)
            return;
        _corpsesIndex[index] = index;
        byte kind = packet.GetUInt8();
        float x = packet.GetFloat(), z = packet.GetFloat();
        packet.GetFloat();
        if (!Finite.All(x, z))
        {
            _corpsesIndex.Remove(index);
            return;
        }
        RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT, CorpseFolder, "Corpse_" + kind.ToString(CultureInfo.InvariantCulture),
            AsyncLoadCorpse, new AsyncData { Position = WorldManager.GetHeight(x, z), Parent = Corpses.Transform, Params = [index] });
    }

    /// <summary>The corpse load answered: kept when its index still wants one and has none; else back to the pool.</summary>
    public static void AsyncLoadCorpse(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload?.Params is not [uint index, ..] || !_corpsesIndex.ContainsKey(index) || _corpsesList.ContainsKey(index))
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        _corpsesList[index] = instance;
    }
}
