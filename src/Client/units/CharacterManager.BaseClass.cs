namespace Client.Units;

public sealed partial class CharacterManager
{
    /// <summary>
    /// The own character's base class (bits 4 to 7 of its class id; 0 for a class that is not
    /// allowed). The character state sets it once a character is chosen; 0 before that.
    /// </summary>
    public byte BaseClass { get; internal set; }
}
