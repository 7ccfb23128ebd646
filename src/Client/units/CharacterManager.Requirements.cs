using Client.Data;

namespace Client.Units;

// The item requirement check's view of the numbers.
public sealed partial class CharacterManager
{
    // Holds nothing itself: each read goes to the current run's numbers.
    internal static readonly ICharacterRequirements Requirements = new RequirementsView();

    sealed class RequirementsView : ICharacterRequirements
    {
        public byte BaseClass => CharacterManager.BaseClass;

        public int GetLevel() => CharacterManager.GetLevel();

        public int GetStat(int statId) => CharacterManager.GetStat(statId);
    }
}
