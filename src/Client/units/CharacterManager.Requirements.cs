using Client.Data;

namespace Client.Units;

// The item requirement check's view of the numbers.
public sealed partial class CharacterManager
{
    internal static readonly ICharacterRequirements Requirements = new RequirementsView();

    sealed class RequirementsView : ICharacterRequirements
    {
        public byte BaseClass => CharacterManager.BaseClass;

        public int GetLevel() => CharacterManager.GetLevel();

        public int GetStat(int statId) => CharacterManager.GetStat(statId);
    }
}
