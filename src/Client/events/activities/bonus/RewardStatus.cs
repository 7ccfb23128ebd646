namespace Client.Events.Activities;

/// <summary>The state of a daily-bonus cell as the server sends it.</summary>
internal enum RewardStatus : byte
{
    Unclaimed = 0,
    ToClaim = 1,
    Claimed = 2,
}
