namespace Client.Core;

/// <summary>Interface sounds; a value is played as the sound file of the same name.</summary>
internal enum UIClip
{
    None = 0,
    iButtonClick = 1,
    iButtonError = 2,
    iButtonMove = 3,
    iOpenPane = 4,
    iPalChime = 5,
    iMailChime = 6,
    iChatChime = 7,
    iWhisper = 8,
    iDuelWindow = 9,
    iRepair = 10,
    SnowMine_Attack = 11,
    EatBread = 12,
    DrinkPotion = 13,
    iDuelStart = 14,
    WarHorn = 15,
    BattleVictory = 16,
    WarDefeat = 17,
    DuelDefeat = 18,
    DuelVictory = 19,
    Jewel = 20,
    SendMine_Attack = 21,
    MineFail = 22,
}
