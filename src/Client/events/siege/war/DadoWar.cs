using Client.Core;
using Client.Data;
using Client.Net;
using Client.Units;

namespace Client.Events.Siege;

/// <summary>
/// The dado war: guilds fight over obelisks spread over several zones. The one receiver of the war's
/// messages: it keeps the war's state and the obelisks, places the pedestals in the world and on the
/// minimap, and passes everything on to the war's windows through its events. Combat and respawn ask
/// it whether the war is being fought.
/// </summary>
internal static partial class DadoWar
{
    public const string PedestalBundle = AssetBundleID.EFFECT, PedestalFolder = "Effect/", PedestalAsset = "DadoWarPedestal";
    public const byte ObeliskMarker = 12, PedestalMarker = 13;
    public const byte PedestalGone = 3;
    const int ObeliskMarkerText = 1700, PedestalMarkerText = 1701;
    static readonly int[] StateNames = [1682, 1682, 1683, 1684, 1685, 1686, 1687, 1688, 1688];

    /// <summary>The payload of a pedestal's load: which pedestal of which zone, and which obelisk message asked.</summary>
    public sealed class DadoWarPedestalAsync : AsyncData
    {
        public byte ZoneID { get; init; }
        public byte PedestalID { get; init; }
        public int Generation { get; init; }
    }

    // What one run of the client keeps; it lives in the run's context.
    sealed partial class State
    {
        public readonly List<DadoWarPedestal> Pedestals = [];
        public readonly SortedDictionary<byte, ObeliskData> Obelisks = [];
        public readonly SortedDictionary<byte, byte> ObeliskState = [];
        public readonly SortedDictionary<byte, string> ObeliskGuild = [];
        public byte WarState;
        // Counts the obelisk messages, so a pedestal that arrives after a newer message is not kept.
        public int Generation;
        public bool Subscribed;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>The war's state as the server reported it last; 0 before any and after a map change.</summary>
    public static byte WarState { get => S.WarState; set => S.WarState = value; }

    /// <summary>While the war stands by or is fought.</summary>
    public static bool IsBattle => WarState is DadoWarState.STANDBY or DadoWarState.PLAYING;

    public static IReadOnlyList<DadoWarPedestal> Pedestals => S.Pedestals;
    public static IReadOnlyDictionary<byte, ObeliskData> Obelisks => S.Obelisks;
    public static IReadOnlyDictionary<byte, byte> ObeliskStates => S.ObeliskState;
    public static IReadOnlyDictionary<byte, string> ObeliskGuilds => S.ObeliskGuild;

    /// <summary>Follows the own character's map changes and placements; once per run.</summary>
    public static void Init()
    {
        var s = S;
        if (s.Subscribed)
            return;
        s.Subscribed = true;
        UserManager.OnChangeMap += HandleChangeMap;
        UserManager.OnWorldTeleportEvent += ClearPedestals;
    }

    public static void DestroySingleton()
    {
        var s = S;
        if (!s.Subscribed)
            return;
        s.Subscribed = false;
        UserManager.OnChangeMap -= HandleChangeMap;
        UserManager.OnWorldTeleportEvent -= ClearPedestals;
    }

    static void HandleChangeMap(ushort world)
    {
        WarState = 0;
        Hud.RightSidePanels.RaiseDadoWarState(0, 0);
    }

    /// <summary>The general text naming a war state; empty for a value that names none.</summary>
    public static string GetStateName(int state) =>
        state >= 1 && state <= StateNames.Length ? TextManager.GetText(StateNames[state - 1]) : string.Empty;

    public static ObeliskData? GetObeliskData(byte zone) => S.Obelisks.TryGetValue(zone, out var data) ? data : null;

    public static void RequestViewGuildList()
    {
        RaiseClearGuilds();
        OutPacket.SendSimple(PacketCode.DADO_WAR_VIEW_GUILD_LIST);
    }

    public static void RequestViewSelfGuild()
    {
        RaiseClearGuildMembers();
        OutPacket.SendSimple(PacketCode.DADO_WAR_VIEW_SELF_GUILD);
    }

    public static void RequestEnter() => OutPacket.SendSimple(PacketCode.DADO_WAR_ENTER);

    /// <summary>Every pedestal effect goes back to its pool.</summary>
    public static void ClearPedestals()
    {
        var s = S;
        foreach (var pedestal in s.Pedestals)
            if (!pedestal.IsDestroyed)
                PoolManager.Despawn(pedestal.GameObject, 0f);
        s.Pedestals.Clear();
    }

    static DadoWarPedestal? FindPedestal(byte zone, byte pedestal) =>
        S.Pedestals.FirstOrDefault(p => p.ZoneID == zone && p.PedestalID == pedestal);

    /// <summary>A pedestal's effect arrived: it joins the list unless that pedestal is there already or a newer obelisk message replaced its own.</summary>
    public static void OnPedestalLoaded(Engine.GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload is not DadoWarPedestalAsync data || data.Generation != S.Generation
            || FindPedestal(data.ZoneID, data.PedestalID) is not null || instance.GetComponent<DadoWarPedestal>() is not { } pedestal)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        pedestal.ZoneID = data.ZoneID;
        pedestal.PedestalID = data.PedestalID;
        pedestal.UpdateState(0);
        S.Pedestals.Add(pedestal);
    }

    static string ObeliskMarkerName(byte element) => TextFormat.Format(TextManager.GetText(ObeliskMarkerText), ElementAttributeType.GetName(element));

    static string PedestalMarkerName => TextManager.GetText(PedestalMarkerText);
}
