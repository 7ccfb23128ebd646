using Client.Core;
using Client.Data;
using Client.Events.Activities;
using Client.Net;
using Client.Units;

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
    static MiniMapManager() => ClientState.Register(typeof(MiniMapManager), Reset);

    public static event Action<WorldUnit>? AddUnitEvent;
    public static event Action<uint>? RemoveUnitEvent;
    public static event Action<GateData>? AddGateEvent;
    public static event Action? RemoveGatesEvent;
    public static event Action? RemoveDataEvent;
    public static event Action<MiniMapData>? AddDataEvent;
    public static event Action<GeodeData>? AddMiningAreaEvent;
    public static event Action<ushort>? RemoveMiningAreaEvent;

    static DelegateAddPartyMember? _addPartyMember;

    /// <summary>The world map listens while it exists.</summary>
    public static event DelegateAddPartyMember? AddPartyMemberEvent
    {
        add => _addPartyMember += value;
        remove => _addPartyMember -= value;
    }

    public static void AddUnit(WorldUnit unit) => AddUnitEvent?.Invoke(unit);

    public static void RemoveUnit(uint index) => RemoveUnitEvent?.Invoke(index);

    public static void AddGate(GateData gate) => AddGateEvent?.Invoke(gate);

    public static void RemoveGates() => RemoveGatesEvent?.Invoke();

    public static void AddData(MiniMapData data) => AddDataEvent?.Invoke(data);

    public static void AddMiningArea(GeodeData area) => AddMiningAreaEvent?.Invoke(area);

    public static void RemoveMiningArea(ushort index) => RemoveMiningAreaEvent?.Invoke(index);

    /// <summary>Opcode 382: the server's markers replace the ones shown.</summary>
    public static void HandleMiniMap(InPacket packet)
    {
        RemoveDataEvent?.Invoke();
        while (!packet.IsEmpty)
        {
            float x = packet.GetFloat();
            float y = packet.GetFloat();
            byte type = packet.GetUInt8();
            int text = packet.GetInt32();
            AddData(new MiniMapData(x, y, type, LanguageManager.GetText(LanguageFile.MinimapToolTip, text)));
        }
    }

    /// <summary>Opcode 383: where the party members are; read to its end whether anyone listens.</summary>
    public static void HandleMiniMapParty(InPacket packet)
    {
        while (!packet.IsEmpty)
        {
            uint index = packet.GetUInt32();
            string name = packet.GetString();
            float x = packet.GetFloat();
            float y = packet.GetFloat();
            _addPartyMember?.Invoke(index, name, x, y);
        }
    }

    internal static void Reset()
    {
        AddUnitEvent = null;
        RemoveUnitEvent = null;
        AddGateEvent = null;
        RemoveGatesEvent = null;
        RemoveDataEvent = null;
        AddDataEvent = null;
        AddMiningAreaEvent = null;
        RemoveMiningAreaEvent = null;
        _addPartyMember = null;
    }
}
