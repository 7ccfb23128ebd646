namespace Client.Units;

/// <summary>How a guardian keeps company with its owner: on the shoulder, or following on the ground or in the air.</summary>
public enum GuardianType
{
    FollowFly = 0,
    Shoulder = 1,
    FollowGround = 2,
    FollowFlyAround = 3,
    FollowGroundAround = 4,
}
