using Client.Core;
using Client.Data;
using Client.Net;

namespace Client.World;

/// <summary>The party member a minimap packet places: player index, name, world x, world z.</summary>
internal delegate void DelegateAddPartyMember(uint index, string name, float x, float y);

/// <summary>
/// The hub between the world and the minimap and world-map windows: the world calls its operations,
/// the windows listen to its events while they exist. It keeps nothing but its listeners, and turns
/// the server's marker and party-position packets into events.
/// </summary>
internal static class MiniMapManager
{
    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action<IMapUnit>? AddUnitEvent;
        public Action<uint>? RemoveUnitEvent;
        public Action<GateData>? AddGateEvent;
        public Action? RemoveGatesEvent;
        public Action? RemoveDataEvent;
        public Action<MiniMapData>? AddDataEvent;
        public Action<GeodeData>? AddMiningAreaEvent;
        public Action<ushort>? RemoveMiningAreaEvent;
        public DelegateAddPartyMember? AddPartyMember;
    }

    static State S => ClientContext.Current.Get<State>();

    public static event Action<IMapUnit>? AddUnitEvent { add => S.AddUnitEvent += value; remove => S.AddUnitEvent -= value; }
    public static event Action<uint>? RemoveUnitEvent { add => S.RemoveUnitEvent += value; remove => S.RemoveUnitEvent -= value; }
    public static event Action<GateData>? AddGateEvent { add => S.AddGateEvent += value; remove => S.AddGateEvent -= value; }
    public static event Action? RemoveGatesEvent { add => S.RemoveGatesEvent += value; remove => S.RemoveGatesEvent -= value; }
    public static event Action? RemoveDataEvent { add => S.RemoveDataEvent += value; remove => S.RemoveDataEvent -= value; }
    public static event Action<MiniMapData>? AddDataEvent { add => S.AddDataEvent += value; remove => S.AddDataEvent -= value; }
    public static event Action<GeodeData>? AddMiningAreaEvent { add => S.AddMiningAreaEvent += value; remove => S.AddMiningAreaEvent -= value; }
    public static event Action<ushort>? RemoveMiningAreaEvent { add => S.RemoveMiningAreaEvent += value; remove => S.RemoveMiningAreaEvent -= value; }

    /// <summary>The world map listens while it exists.</summary>
    public static event DelegateAddPartyMember? AddPartyMemberEvent
    {
        add => S.AddPartyMember += value;
        remove => S.AddPartyMember -= value;
    }

    public static void AddUnit(IMapUnit unit) => S.AddUnitEvent?.Invoke(unit);

    public static void RemoveUnit(uint index) => S.RemoveUnitEvent?.Invoke(index);

    public static void AddGate(GateData gate) => S.AddGateEvent?.Invoke(gate);

    public static void RemoveGates() => S.RemoveGatesEvent?.Invoke();

    public static void AddData(MiniMapData data) => S.AddDataEvent?.Invoke(data);

    public static void AddMiningArea(GeodeData area) => S.AddMiningAreaEvent?.Invoke(area);

    public static void RemoveMiningArea(ushort index) => S.RemoveMiningAreaEvent?.Invoke(index);

    /// <summary>Opcode 382: the server's markers replace the ones shown.</summary>
    /// <summary>The most server markers a map shows, and party members it places.</summary>
    public const int MaxMarkers = 128, MaxPartyMembers = 16;

    /// <summary>The most mining areas a map holds.</summary>
    public const int MaxMiningAreas = 64;

    public static void HandleMiniMap(InPacket packet)
    {
        S.RemoveDataEvent?.Invoke();
        int count = packet.CountToEnd(13, MaxMarkers);
        for (int i = 0; i < count; i++)
        {
            float x = packet.GetFloat();
            float y = packet.GetFloat();
            byte type = packet.GetUInt8();
            int text = packet.GetInt32();
            if (!Client.Core.Finite.All(x, y))
                continue;
            AddData(new MiniMapData(x, y, type, LanguageManager.GetText(LanguageFile.MinimapToolTip, text)));
        }
    }

    /// <summary>Opcode 383: where the party members are; read to its end whether anyone listens.</summary>
    public static void HandleMiniMapParty(InPacket packet)
    {
        // A member is an index, a text's end byte and two coordinates at least.
        int count = packet.CountToEnd(13, MaxPartyMembers);
        for (int i = 0; i < count && !packet.IsEmpty; i++)
        {
            uint index = packet.GetUInt32();
            string name = packet.GetString();
            float x = packet.GetFloat();
            float y = packet.GetFloat();
            if (Client.Core.Finite.All(x, y))
                S.AddPartyMember?.Invoke(index, name, x, y);
        }
    }
}
