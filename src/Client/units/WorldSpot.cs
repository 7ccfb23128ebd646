namespace Client.Units;

/// <summary>One marker of a world map: map coordinates and the marker kind (its icon and label text 998 + kind).</summary>
public readonly record struct WorldSpot(float X, float Y, byte Type);
