/*
 * Gathers compile-time constants for sizes, text lengths and marker values. The byte and ushort
 * markers for none or error use the top value of their type, which keeps 0 free for ordinary use.
 */
namespace Client.Core;

/// <summary>Fixed limits of the game: sizes of bags and trade, bind slots, text lengths, special values.</summary>
internal static class Defines
{
    public const int MAX_GUILD_EMBLEM_LENGTH = 64;
    public const int MAX_GUILD_ANNOUNCEMENT_LENGTH = 120;
    public const int MAX_TALK_LENGTH = 100;
    public const int MAX_MESSAGE_LENGTH = 200;
    public const byte STORAGE_PET_EQUIPMENT = 3;
    public const int MAX_POTION_BIND = 4;
    public const int MAX_SKILL_BIND = 10;
    /// <summary>
    /// 0xFFFF is 65535, the largest ushort, so a zeroed field does not read as this marker.
    /// </summary>
    public const ushort SKILL_NULL = 0xFFFF;
    public const int MAX_MOBILE_ACTION_SKILL = 5;
    public const int INVENTORY_SLOTS = 30;
    public const int INVENTORY_BAGS = 6;
    public const int WAREHOUSE_SLOTS = 30;
    public const int WAREHOUSE_BAGS = 6;
    public const int TRADE_SLOTS = 12;
    public const int VORN_BAGS = 6;
    public const int VORN_MAIN_SLOTS = 3;
    public const int VORN_SLOTS = 30;
    public const int QUEST_OBJECTIVE_MAX = 5;
    public const int QUEST_REWARD_MAX = 4;
    public const int MAIL_LENGHT = 300;
    public const int SUBJECT_LENGTH = 60;
    /// <summary>
    /// None is 255 because 0 is already a choice: a zeroed byte reads as LOGOUT_EXIT_GAME.
    /// </summary>
    public const byte LOGOUT_NONE = 255;
    public const byte LOGOUT_EXIT_GAME = 0;
    public const byte LOGOUT_SELECT_CHARACTER = 1;
    public const byte LOGOUT_SELECT_SERVER = 2;
    /// <summary>
    /// Shares the number 255 with LOGOUT_NONE, so the field's meaning must be known before
    /// comparing.
    /// </summary>
    public const byte SLOT_ERROR = 255;
}
