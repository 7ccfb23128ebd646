namespace Client.World;

/// <summary>One marker the server places on the minimap: world x, world z, its kind and its tooltip.</summary>
internal readonly record struct MiniMapData(float X, float Y, byte Type, string Name);
