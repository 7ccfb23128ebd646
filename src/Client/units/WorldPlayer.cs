namespace Client.Units;

/// <summary>
/// The unit of a player character. So far it holds what the own character adds to the unit view:
/// its answer to the player's movement input and its walk reports (beside this file); the other
/// player units and the player record come with the player unit itself.
/// </summary>
internal sealed partial class WorldPlayer : WorldUnit
{
    public override void Init()
    {
        base.Init();
        // A unit enters the world standing; it was not live yet when its component was enabled.
        PlayIdle();
        if (IsMe)
            InitOwnMovement();
    }

    public override void OnDestroyObject()
    {
        EndOwnMovement();
        base.OnDestroyObject();
    }
}
