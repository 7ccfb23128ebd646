namespace Client.Units;

/// <summary>One cosmetic effect a player has: where it is worn (0 body, 1 wings, 2 weapons, 3 mount) and its id.</summary>
internal readonly record struct PlayerVisualEffect(byte Type, ushort ID);
