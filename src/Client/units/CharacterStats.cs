using Client.Data;

namespace Client.Units;

/// <summary>The five base stats, as the server numbers them.</summary>
internal static class CharacterStats
{
    public const byte Strength = 0;
    public const byte Agility = 1;
    public const byte Vitality = 2;
    public const byte Energy = 3;
    public const byte Charisma = 4;
    public const byte Max = 5;

    const int FirstNameText = 100;

    /// <summary>The stat's name (general texts 100 to 104); empty for an unknown id.</summary>
    public static string GetStatName(int statId) =>
        statId is >= 0 and < Max ? TextManager.GetText(FirstNameText + statId) : string.Empty;
}
