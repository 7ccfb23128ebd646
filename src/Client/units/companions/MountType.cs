namespace Client.Units;

/// <summary>What a mount is; decides which of its own attacks it plays and the rider's footsteps.</summary>
public enum MountType
{
    None = -1,
    Common = 0,
    Direwolf = 1,
    Horse = 2,
    Guardian = 3,
    Vorn = 4,
}
