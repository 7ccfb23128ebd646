using System.Numerics;

namespace Client.World;

/// <summary>One mining area of the map: its index, id, position and stage.</summary>
internal sealed record GeodeData(ushort Index, ushort Id, Vector3 Position, byte Stage);
