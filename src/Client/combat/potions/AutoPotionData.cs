namespace Client.Combat;

/// <summary>One bar's automatic-potion settings: switched on, drink on damage of that kind, drink on
/// every check, and the percent of the bar at or below which to drink.</summary>
internal readonly record struct AutoPotionData(int Type, bool Enabled, bool Damage, bool Always, byte Percent);
