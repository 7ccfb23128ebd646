/*
 * Numbers the cursor kinds; a default value is Idle, since Null is 14, not 0.
 */
namespace Client.Core;

internal enum CursorType
{
    Idle = 0,
    Press = 1,
    Npc = 2,
    Attack01 = 3,
    Attack02 = 4,
    Loot = 5,
    Error = 6,
    Repair = 7,
    Disassemble = 8,
    NoDisassemble = 9,
    SitDown = 10,
    LeanAgainst = 11,
    AddIn = 12,
    Geode = 13,
    Null = 14,
}
