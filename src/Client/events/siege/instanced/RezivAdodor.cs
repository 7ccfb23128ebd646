using Client.Core;
using Client.Units;

namespace Client.Events.Siege;

/// <summary>
/// The reziv-adodor event map (world 18). So far it keeps the zone states its map starts with; the
/// event itself (traps, lightning, explosions) comes with the siege and war events.
/// </summary>
internal static class RezivAdodor
{
    public const ushort World = 18;
    public const byte PLAYING = 3;

    // What one run of the client keeps; it lives in the run's context. Not named State: the event's
    // state as the server reports it already is.
    sealed class RunState
    {
        public int ActiveZone;
        public bool IsLightningOn;
        public byte State;
    }

    static RunState S => ClientContext.Current.Get<RunState>();

    /// <summary>The index of the active trap zone.</summary>
    public static int ActiveZone { get => S.ActiveZone; private set => S.ActiveZone = value; }

    public static bool IsLightningOn { get => S.IsLightningOn; private set => S.IsLightningOn = value; }

    /// <summary>The event's state as the server reports it; 3 while it is played.</summary>
    public static byte State { get => S.State; set => S.State = value; }

    public static bool IsPlaying => State == PLAYING;

    /// <summary>The map has loaded: the first zone is active and the lightning on.</summary>
    public static void InitObjects()
    {
        ActiveZone = 0;
        IsLightningOn = true;
    }

    /// <summary>A unit died on the event map: the explosion plays where it stood.</summary>
    public static void Explode(WorldUnit unit) =>
        RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT, "Effect/", "RezivAdodorExplosion",
            new AsyncData { Position = unit.Transform.Position });

    internal static void Reset()
    {
        ActiveZone = 0;
        IsLightningOn = false;
        State = 0;
    }
}
