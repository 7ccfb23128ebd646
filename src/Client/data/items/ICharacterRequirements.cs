namespace Client.Data;

/// <summary>
/// The own character's numbers that the item requirement check reads. The character state installs
/// itself as <see cref="Item.Character"/>; until then the check sees a character without level, class or
/// stats, which is what the character state answers before one is loaded.
/// </summary>
public interface ICharacterRequirements
{
    int GetLevel();

    /// <summary>Bits 4 to 7 of the class id.</summary>
    byte BaseClass { get; }

    /// <summary>Base value of stat 0 to 4; 0 for any other id.</summary>
    int GetStat(int statId);
}
