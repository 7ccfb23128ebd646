using Client.Core;
using Client.Units;

namespace Client.Events.Siege;

/// <summary>
/// The reziv-adodor event map (world 18). So far it keeps the zone states its map starts with; the
/// event itself (traps, lightning, explosions) comes with the siege and war events.
/// </summary>
internal static class RezivAdodor
{
    static RezivAdodor() => ClientState.Register(typeof(RezivAdodor), Reset);

    public const ushort World = 18;

    /// <summary>The index of the active trap zone.</summary>
    public static int ActiveZone { get; private set; }

    public static bool IsLightningOn { get; private set; }

    public const byte PLAYING = 3;

    /// <summary>The event's state as the server reports it; 3 while it is played.</summary>
    public static byte State { get; set; }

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
