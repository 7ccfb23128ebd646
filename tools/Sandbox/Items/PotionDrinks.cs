using Client.Data;
using Client.Net;
using Sandbox.World;

namespace Sandbox.Items;

/// <summary>
/// What potions do on the server's side, and the automatic-potion settings it keeps: a life potion
/// drunk from the bag gives back a fixed share of the life, and the settings the client sends
/// (AUTO_POTION, one record per bar) are kept per character and sent again on world entry.
/// </summary>
public sealed class PotionDrinks
{
    /// <summary>Life a life potion gives back (a documented sample rule).</summary>
    public const int Heal = 60;

    static readonly HashSet<ushort> LifePotions = [Item.Get(14, 0), Item.Get(14, 1), Item.Get(14, 2), Item.Get(14, 3), Item.Get(14, 70)];

    readonly Dictionary<uint, byte[][]> _settings = [];

    internal PotionDrinks(SandboxWorld world, SandboxItems items)
    {
        world.Handle(PacketCode.AUTO_POTION, Store);
        world.WorldSceneLoaded += Send;
        items.Used += Drink;
    }

    /// <summary>The stored record of a bar: enabled, on damage, always, percent (zeros until the client sends one).</summary>
    public byte[] SettingsOf(SandboxCharacter character, int type)
    {
        lock (_settings)
            return [.. Records(character)[type]];
    }

    byte[][] Records(SandboxCharacter character)
    {
        if (!_settings.TryGetValue(character.Id, out var records))
            _settings[character.Id] = records = [new byte[4], new byte[4]];
        return records;
    }

    // The client sends one record per changed bar; a bar it does not know is refused by keeping nothing.
    void Store(WorldSession session, InPacket request)
    {
        if (session.Character is not { } character) return;
        byte type = request.GetUInt8();
        if (type > 1) return;
        var record = new[] { request.GetUInt8(), request.GetUInt8(), request.GetUInt8(), request.GetUInt8() };
        lock (_settings)
            Records(character)[type] = record;
    }

    void Send(WorldSession session)
    {
        if (session.Character is not { } character) return;
        var packet = OutPacket.Create(PacketCode.AUTO_POTION);
        lock (_settings)
        {
            var records = Records(character);
            for (byte type = 0; type < records.Length; type++)
            {
                packet.AddUInt8(type);
                foreach (var b in records[type]) packet.AddUInt8(b);
            }
        }
        session.Send(packet);
    }

    // The life comes back before the use is answered, so the client sees the bar rise with the answer.
    static void Drink(WorldSession session, Item potion)
    {
        if (session.Character is not { } character || !LifePotions.Contains(potion.Id)) return;
        character.Power[0] = Math.Min(character.PowerMax[0], character.Power[0] + Heal);
        session.Send(OwnStatePackets.Power(character, 0));
    }
}
