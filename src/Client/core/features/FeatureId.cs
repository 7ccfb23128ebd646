namespace Client.Core;

/// <summary>The features the game server can switch off.</summary>
internal enum FeatureId
{
    Tournament = 0,
    Vorn = 1,
    Achievements = 2,
    DailyQuest = 3,
    SocialMedia = 4,
    Ranking = 5,
    VisualEffects = 6,
    LoginBonus = 7,
    WheelOfFortune = 8,
    SkillUpgrade = 9,
    SkillTreeMaster = 10,
    SkillTreeExalted = 11,
    Geode = 12,
    DailyPlaytime = 13,
    HuntingLog = 14,
    Elemental = 15,
    Earrings = 16,
    Tesseract = 17,
    CharacterAuctionHouse = 18,
    Trade = 19,
    Leaderboard = 20,
}
