namespace Sandbox.World.Combat;

/// <summary>One attack request as the world judged it: refused with a reason, or the blow it struck.</summary>
public sealed record AttackReport(long Tick, uint Attacker, uint Target, ushort Skill, string? Refusal, Hit Hit)
{
    public bool Accepted => Refusal is null;
}
