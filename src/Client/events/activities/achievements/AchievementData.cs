namespace Client.Events.Activities;

/// <summary>A finished achievement or quest as the server announces it; kind 3 carries nothing more.</summary>
internal readonly record struct AchievementData(byte type, uint id, uint tier_id, ushort condition_id, TaskParameters parameters, int max_amount);
