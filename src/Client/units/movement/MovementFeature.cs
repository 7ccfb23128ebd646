using Client.Net;

namespace Client.Units;

/// <summary>What the own movement contributes when the client is put together: the server's walk
/// and position packets for the own unit, and the stick's hold on the unit's walk and the camera's zoom.</summary>
internal static class MovementFeature
{
    public static void Install()
    {
        PacketReceiver.SetFixedHandler(PacketCode.WALK, OwnWalkPackets.HandleObjectWalk);
        PacketReceiver.SetFixedHandler(PacketCode.POSITION, OwnWalkPackets.HandleObjectPosition);
        WorldUnit.IsStickMoving = static () => StickController.IsMoving;
        World.CameraZoom.IsMovementHeld = static () => StickController.IsMoving || WorldUnit.IsAttackButton();
    }
}
