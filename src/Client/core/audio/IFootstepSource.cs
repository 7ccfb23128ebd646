namespace Client.Core;

/// <summary>What the footsteps need of the unit that walks: whether it is still there, swims or flies,
/// and the step sound of where it stands.</summary>
internal interface IFootstepSource
{
    bool IsAlive { get; }

    bool IsSwiming { get; }

    bool IsFlying();

    MovementSound GetMovementSound();
}
