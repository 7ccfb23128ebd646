/*
 * Numeric text ids that the change-class, change-name and character-transfer windows hand to
 * TextManager or PopUpData, which keeps the wording of their questions and refusals out of the
 * window code.
 */
namespace Client.Units;

/// <summary>The general text ids of the character service windows.</summary>
internal static class CharacterServiceTexts
{
    public const int ChangeClassQuestion = 1426;
    public const int NameRules = 1240;
    public const int NameErrorTitle = 91;
    public const int NameInvalid = 85;
    public const int NameMismatch = 1244;
    public const int NameQuestion = 1433;
    public const int TransferOutsideSafeZone = 1513;
    public const int TransferQuestion = 1533;
    public const int TransferAccept = 98;
    public const int TransferCancel = 99;
    public const int TransferRefused = 1584;
}
