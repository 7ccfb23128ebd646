using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Hud;
using Client.Net;
using Client.Social;
using Client.Units;
using Client.World;
using Engine;

namespace Client.Events.Siege;

/// <summary>
/// The reziv adodor of world 18, whose arena shrinks: the server warns of a ring with smoke, then
/// collapses it into holes, and the ring inside becomes the edge. It keeps the rings' states, shows
/// the kill counter in the upper timer, plays thunder while the arena is whole, switches the props of
/// each ring and leaves an explosion where a unit dies. Made with the first scene and kept for the run.
/// </summary>
internal sealed partial class RezivAdodor : Singleton<RezivAdodor>
{
    public const ushort World = 18;
    public const byte PLAYING = (byte)RezivAdodorState.PLAYING;
    public const string SmokeAsset = "RezivAdodorSmoke", ExplosionAsset = "RezivAdodorExplosion";
    public const string WallSound = "RezivAdodorWall";
    static readonly string[] Lightnings = ["Lightning01", "Lightning02"];

    // What one run of the client keeps; it lives in the run's context. Not named State: the event's
    // state as the server reports it already is.
    sealed class RunState
    {
        public readonly int[] ZoneState = new int[RezivAdodor.ObjectZones];
        public int Count, TotalCount;
        public byte State;
        public bool IsLightning, IsActive;
        public Action<int>? OnDestroyZone;
        public readonly RezivAdodorZone[][] TrapRings = Build(TrapRectangles);
        public readonly RezivAdodorZone[][] ObjectRings = Build(ObjectRectangles);
        // Thunder picks its clip from a source of its own, seeded so that runs repeat.
        public readonly Random Thunder = new(18);
    }

    static RunState S => ClientContext.Current.Get<RunState>();

    /// <summary>The event's state as the server reports it; 3 while it is played.</summary>
    public static byte State { get => S.State; set => S.State = value; }

    public static bool IsPlaying => State == PLAYING;

    public static bool IsLightning => S.IsLightning;

    /// <summary>The arena's map is loaded and its routines run.</summary>
    public static bool IsActive => S.IsActive;

    public static int Count => S.Count;
    public static int TotalCount => S.TotalCount;

    /// <summary>A ring's state: 0 inactive, 1 the field's edge now, 2 fallen.</summary>
    public static int ZoneState(int ring) => S.ZoneState[ring];

    /// <summary>The smoke shown now on a step's side.</summary>
    public static IReadOnlyList<GameObject> Smoke(int step, int side) => S.TrapRings[step][side].SmokeList;

    /// <summary>Raised each frame with every fallen ring, for the props.</summary>
    public static event Action<int>? OnDestroyZone { add => S.OnDestroyZone += value; remove => S.OnDestroyZone -= value; }

    Routine? _update, _thunder;

    protected override void OnCreated()
    {
        SceneLoader.OnLoadScene += HandleLoadScene;
        WorldManager.OnUnloadMap += HandleUnloadMap;
        WorldManager.OnLoadMapFinished += HandleLoadMapFinished;
    }

    protected override void DestroySingleton()
    {
        SceneLoader.OnLoadScene -= HandleLoadScene;
        WorldManager.OnUnloadMap -= HandleUnloadMap;
        WorldManager.OnLoadMapFinished -= HandleLoadMapFinished;
    }

    /// <summary>Sets the rings and the thunder back to nothing (data loading).</summary>
    public static void Init()
    {
        Array.Clear(S.ZoneState);
        S.IsLightning = false;
        S.IsActive = false;
    }

    /// <summary>The arena's map has loaded: its outer ring is the edge and the sky thunders.</summary>
    public static void InitObjects()
    {
        var zones = S.ZoneState;
        Array.Clear(zones);
        zones[0] = 1;
        S.IsLightning = true;
    }

    public static bool IsZoneAvailable(int ring) => ring >= 0 && ring < ObjectZones && S.ZoneState[ring] == 1;

    /// <summary>Whether a map object at a cell stands: the first ring rectangle holding it decides.</summary>
    public static bool IsObjectVisible(int x, int y)
    {
        var zones = S.ObjectRings;
        for (int ring = 0; ring < ObjectZones; ring++)
            for (int side = 0; side < TrapZones; side++)
                if (zones[ring][side].Contains(x, y))
                    return S.ZoneState[ring] == 1;
        return true;
    }

    /// <summary>The event-state message for this event; the stage is not used.</summary>
    public static void StateChange(byte state, byte subState)
    {
        if (state != State)
        {
            switch ((RezivAdodorState)state)
            {
                case RezivAdodorState.PLAYEND:
                    WorldManager.PlayBackground(2, false);
                    ClearAllSmoke();
                    break;
                case RezivAdodorState.PLAYING:
                    UIUpperTimer.UpdateText(1129, 0, 0);
                    ChatManager.AddEventMessage(TextManager.GetText(1130));
                    WorldManager.PlayBackground(1, true);
                    break;
            }
        }
        State = state;
    }

    /// <summary>211: the kill counter.</summary>
    public static void HandleKills(InPacket packet)
    {
        if (!SceneLoader.IsGameplay || EventManager.ID != EventID.REZIV_ADODOR)
            return;
        S.Count = packet.GetInt32();
        S.TotalCount = packet.GetInt32();
        UIUpperTimer.UpdateText(1129, S.Count, S.TotalCount);
    }

    /// <summary>212: a ring's warning (mode 0), collapse (mode 1) or holes alone (other modes).</summary>
    public static void HandleZone(InPacket packet)
    {
        byte step = packet.GetUInt8();
        byte mode = packet.GetUInt8();
        if (step >= TrapSteps)
            return;
        var s = S;
        for (int side = 0; side < TrapZones; side++)
        {
            var zone = s.TrapRings[step][side];
            if (mode == 1)
                ClearSmoke(zone);
            // A warning asks for a side's smoke once: a repeated one must not lay more over it.
            bool smoke = mode == 0 && !zone.SmokeAsked;
            if (mode == 0)
                zone.SmokeAsked = true;
            for (int x = zone.x1; x <= zone.x2; x++)
                for (int y = zone.y1; y <= zone.y2; y++)
                {
                    if (mode != 0)
                        WorldManager.UpdateAttribute(x, y, TileType.Hole, true);
                    else if (smoke)
                        RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT, "Effect/", SmokeAsset, HandleSmoke,
                            new RezivAdodorSmoke { Type = 0, Zone = step, SubZone = side, Position = WorldManager.GetHeight(x + 0.5f, y + 0.5f) });
                }
        }
        if (mode != 1)
        {
            AudioManager.PlayClip(new AudioEventData("", "", WallSound, true, false, false));
            return;
        }
        s.ZoneState[step] = 2;
        s.ZoneState[step + 1] = 1;
        s.IsLightning = false;
    }

    internal static void HandleSmoke(GameObject? smoke, AsyncData? data)
    {
        if (smoke is null || data is not RezivAdodorSmoke request)
            return;
        if (S.ZoneState[request.Zone] == 2)
        {
            PoolManager.Despawn(smoke, 0f);
            return;
        }
        // The answers of an earlier message may still come after a later one: a cell takes one smoke.
        var zone = S.TrapRings[request.Zone][request.SubZone];
        if (zone.SmokeList.Count >= zone.Cells)
        {
            PoolManager.Despawn(smoke, 0f);
            return;
        }
        zone.SmokeList.Add(smoke);
    }

    static void ClearSmoke(RezivAdodorZone zone)
    {
        foreach (var smoke in zone.SmokeList)
            PoolManager.Despawn(smoke, 0f);
        zone.SmokeList.Clear();
        zone.SmokeAsked = false;
    }

    static void ClearAllSmoke()
    {
        foreach (var ring in S.TrapRings)
            foreach (var zone in ring)
                ClearSmoke(zone);
    }

    /// <summary>A unit died in the arena: an explosion where it stood.</summary>
    public static void Explode(WorldUnit unit) =>
        RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT, "Effect/", ExplosionAsset, new AsyncData { Position = unit.Transform.Position });

    void HandleLoadMapFinished(ushort world)
    {
        if (world == World)
            Load();
    }

    void HandleUnloadMap(ushort world)
    {
        if (world == World)
            Leave();
    }

    void HandleLoadScene(int scene)
    {
        if (scene != SceneIds.Gameplay)
            Leave();
    }

    internal void Load()
    {
        if (S.IsActive)
            return;
        S.IsActive = true;
        WorldManager.PlayBackground(0, true);
        if (State != PLAYING)
            ClearAllSmoke();
        _update = StartRoutine(UpdateZones());
        _thunder = StartRoutine(Thunder());
    }

    internal void Leave()
    {
        StopRoutine(_update);
        StopRoutine(_thunder);
        _update = _thunder = null;
        ClearAllSmoke();
        S.IsActive = false;
    }

    static bool StaysActive => S.IsActive && WorldManager.World == World && SceneLoader.IsGameplay;

    IEnumerator<Wait> UpdateZones()
    {
        while (StaysActive)
        {
            for (int ring = 0; ring < ObjectZones; ring++)
                if (S.ZoneState[ring] == 2)
                    S.OnDestroyZone?.Invoke(ring);
            yield return Wait.NextFrame;
        }
        _update = null;
    }

    IEnumerator<Wait> Thunder()
    {
        while (StaysActive)
        {
            if (S.IsLightning)
                AudioManager.PlayClip(Lightnings[S.Thunder.Next(Lightnings.Length)]);
            yield return Wait.Seconds(1f);
        }
        _thunder = null;
    }
}
