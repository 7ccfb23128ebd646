namespace Client.World;

/// <summary>A roof of the map runtime, hidden while the own character stands under it. Its members
/// come with the map runtime; the roof channel only carries the reference.</summary>
internal partial class AI_Roof;
