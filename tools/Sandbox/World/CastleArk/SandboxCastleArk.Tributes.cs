using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.CastleArk;

/// <summary>
/// The castle's tributes: currencies that grow with the server's clock while the owner leaves them, and
/// are paid out at the tribute NPC. Withdrawal results: 1 not the owner, 2 an amount outside 1 to the
/// held amount, 3 nothing held.
/// </summary>
public sealed partial class SandboxCastleArk
{
    public const byte TributeNotOwner = 1, TributeBadAmount = 2, TributeEmpty = 3;

    sealed class Tribute(ushort item, long start, long perSecond)
    {
        public ushort Item { get; } = item;
        public long PerSecond { get; } = perSecond;
        public long Taken { get; set; }
        public long Start { get; } = start;
    }

    readonly List<Tribute> _tributes;

    long Seconds => _world.Tick / SandboxWorld.TicksPerSecond;

    long Held(Tribute tribute) => tribute.Start + tribute.PerSecond * Seconds - tribute.Taken;

    /// <summary>What the castle holds of a tribute now.</summary>
    public long TributeHeld(ushort item)
    {
        lock (_gate)
            return _tributes.FirstOrDefault(t => t.Item == item) is { } tribute ? Held(tribute) : 0;
    }

    void HandleTributes(SandboxWorld world) => world.Handle(PacketCode.CASTLE_SIEGE_TRIBUTE_WITHDRAW, WithdrawTribute);

    OutPacket TributeList()
    {
        var packet = OutPacket.Create(PacketCode.CASTLE_SIEGE_TRIBUTE_LIST);
        lock (_gate)
            foreach (var tribute in _tributes)
                packet.AddUInt16(tribute.Item).AddInt64(Held(tribute));
        return packet;
    }

    void WithdrawTribute(WorldSession session, InPacket request)
    {
        ushort item = request.GetUInt16();
        long amount = request.GetInt64();
        var answer = OutPacket.Create(PacketCode.CASTLE_SIEGE_TRIBUTE_WITHDRAW);
        lock (_gate)
        {
            var tribute = _tributes.FirstOrDefault(t => t.Item == item);
            long held = tribute is null ? 0 : Held(tribute);
            byte result = !OwnGuildOwnsCastle ? TributeNotOwner
                : tribute is null || held <= 0 ? TributeEmpty
                : amount < 1 || amount > held || Items(session) is null ? TributeBadAmount
                : Success;
            answer.AddUInt8(result);
            if (result == Success)
            {
                tribute!.Taken += amount;
                session.Send(ItemSales.Pay(Items(session)!, amount, item));
                answer.AddUInt16(item).AddInt64(Held(tribute));
            }
        }
        session.Send(answer);
    }
}
