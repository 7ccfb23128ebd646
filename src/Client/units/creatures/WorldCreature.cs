using Client.Net;

namespace Client.Units;

/// <summary>
/// The unit of a monster, NPC or summon, shown from the creature record the server sends when it
/// enters the view.
/// </summary>
internal sealed partial class WorldCreature : WorldUnit
{
    /// <summary>Summoned by another unit (never an automatic target).</summary>
    public bool IsSummoned { get; internal set; }

    /// <summary>The server's creature id (the language line and the model table's key).</summary>
    public ushort CreatureId { get; internal set; }

    public byte GroupType { get; internal set; } = 255;
    public byte MonsterClassType { get; internal set; }

    /// <summary>Reads the creature record that follows the index and shows the creature.</summary>
    public void Load(InPacket packet) => throw new NotImplementedException("the creature record is not read yet");

    /// <summary>Shows an NPC's dialog line as a speech bubble for a while; -1 clears it.</summary>
    public void SetDialogId(int dialogId, int duration) => throw new NotImplementedException("NPC speech is not shown yet");
}
