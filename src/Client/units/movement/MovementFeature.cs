namespace Client.Units;

/// <summary>What the own movement contributes when the client is put together: the stick's hold on
/// the unit's walk and the camera's zoom. The server's walk and position packets reach every unit,
/// the own one too, through the registry of visible units.</summary>
internal static class MovementFeature
{
    public static void Install()
    {
        WorldUnit.IsStickMoving = static () => StickController.IsMoving;
        World.CameraZoom.IsMovementHeld = static () => StickController.IsMoving || WorldUnit.IsAttackButton();
    }
}
