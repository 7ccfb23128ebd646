using Client.Net;
using Client.World;

namespace Client.Units;

/// <summary>What the own movement contributes when the client is put together: the server's walk
/// and position packets for the own unit, and its movement on the own unit when that is made.</summary>
internal static class MovementFeature
{
    public static void Install()
    {
        PacketReceiver.SetFixedHandler(PacketCode.WALK, OwnWalkPackets.HandleObjectWalk);
        PacketReceiver.SetFixedHandler(PacketCode.POSITION, OwnWalkPackets.HandleObjectPosition);
        ViewportManager.OnCreateMe -= AttachMovement;
        ViewportManager.OnCreateMe += AttachMovement;
    }

    static void AttachMovement(WorldUnit me) => OwnMovement.Attach(me);
}
