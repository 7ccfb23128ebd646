namespace Client.Units;

public partial class WorldUnit
{
    /// <summary>This unit as a player, or none when it is a creature.</summary>
    internal WorldPlayer? ToPlayer => this as WorldPlayer;

    /// <summary>This unit as a creature (monster, NPC, summon), or none when it is a player.</summary>
    internal WorldCreature? ToCreature => this as WorldCreature;
}
