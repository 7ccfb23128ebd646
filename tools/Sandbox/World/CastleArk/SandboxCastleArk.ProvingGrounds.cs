using Client.Net;
using Sandbox.Items;

namespace Sandbox.World.CastleArk;

/// <summary>
/// The proving grounds' guard: the owner sets whether the grounds are open, the fee's currency, the fee
/// (1 to <see cref="CastleArkSamples.FeeLimit"/>) and the duration; other players pay the fee to enter.
/// A save outside those rules is answered with the settings kept. Entry results: 1 closed, 2 the fee
/// cannot be paid.
/// </summary>
public sealed partial class SandboxCastleArk
{
    public const byte OwnerView = 0, EntryView = 2;
    public const byte EntryClosed = 1, EntryUnpaid = 2;

    bool _groundsOpen = true;
    ushort _feeCurrency = 0xFFFF;
    long _fee = 5_000;
    uint _duration;

    /// <summary>The settings the server keeps.</summary>
    public (bool Open, ushort Currency, long Fee, uint Duration) Grounds
    {
        get { lock (_gate) return (_groundsOpen, _feeCurrency, _fee, _duration); }
    }

    void HandleProvingGrounds(SandboxWorld world)
    {
        world.Handle(PacketCode.CASTLE_SIEGE_PVG_SAVE, SaveGrounds);
        world.Handle(PacketCode.CASTLE_SIEGE_PVG_ENTER, EnterGrounds);
    }

    OutPacket GuardState(WorldSession session)
    {
        lock (_gate)
        {
            byte view = OwnGuildOwnsCastle ? OwnerView : EntryView;
            var packet = OutPacket.Create(PacketCode.CASTLE_SIEGE_PVG_STATE).AddUInt8(view).AddBool(_groundsOpen).AddUInt16(_feeCurrency)
                .AddInt64(_fee).AddUInt32(_duration);
            if (view != OwnerView)
                return packet;
            packet.AddUInt8((byte)CastleArkSamples.FeeCurrencies.Length);
            foreach (var currency in CastleArkSamples.FeeCurrencies)
                packet.AddUInt16(currency);
            packet.AddUInt8((byte)CastleArkSamples.Durations.Length);
            foreach (var seconds in CastleArkSamples.Durations)
                packet.AddUInt32(seconds);
            return packet;
        }
    }

    void SaveGrounds(WorldSession session, InPacket request)
    {
        bool open = request.GetBool();
        ushort currency = request.GetUInt16();
        long fee = request.GetInt64();
        uint duration = request.GetUInt32();
        OutPacket answer;
        lock (_gate)
        {
            if (OwnGuildOwnsCastle && fee is >= 1 and <= CastleArkSamples.FeeLimit && CastleArkSamples.FeeCurrencies.Contains(currency)
                && CastleArkSamples.Durations.Contains(duration))
                (_groundsOpen, _feeCurrency, _fee, _duration) = (open, currency, fee, duration);
            else
                RefusedSaves++;
            answer = OutPacket.Create(PacketCode.CASTLE_SIEGE_PVG_SAVE).AddBool(_groundsOpen).AddUInt16(_feeCurrency).AddInt64(_fee);
        }
        session.Send(answer);
    }

    void EnterGrounds(WorldSession session, InPacket request)
    {
        byte result;
        lock (_gate)
        {
            var items = Items(session);
            ushort currency = _feeCurrency == 0xFFFF ? CharacterItems.Dram : _feeCurrency;
            long held = items?.Currencies.FirstOrDefault(c => c.Id == currency).Amount ?? 0;
            result = !_groundsOpen && !OwnGuildOwnsCastle ? EntryClosed
                : items is null || (!OwnGuildOwnsCastle && held < _fee) ? EntryUnpaid
                : Success;
            if (result == Success && !OwnGuildOwnsCastle)
                session.Send(ItemSales.Pay(items!, -_fee, currency));
            if (result == Success)
                EnteredGrounds++;
        }
        session.Send(OutPacket.Create(PacketCode.CASTLE_SIEGE_PVG_ENTER).AddUInt8(result));
    }

    /// <summary>Saves refused for a fee, currency or duration outside the rules, or by another than the owner.</summary>
    public int RefusedSaves { get; private set; }

    /// <summary>Entries the guard let through (the grounds themselves are not part of the sample world).</summary>
    public int EnteredGrounds { get; private set; }
}
