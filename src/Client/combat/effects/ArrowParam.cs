using Client.Core;
using Client.Units;

namespace Client.Combat;

/// <summary>One arrow shot: where from (the payload's position and rotation), which arrow, at whom, and what it leaves on the floor.</summary>
internal sealed class ArrowParam : AsyncData
{
    public string ArrowName { get; init; } = "";
    public WorldUnit? Source { get; init; }
    public WorldUnit? ArrowTarget { get; init; }
    public string FloorHitEffect { get; init; } = "";
}
