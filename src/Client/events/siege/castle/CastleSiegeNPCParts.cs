/*
 * Holds references to the widgets of one window and has no behaviour of its own. Each piece except
 * the window is required and can be set only while the object is constructed, so the compiler
 * rejects an instance with a page widget left out. Window is assigned later, because the pages are
 * made before the window around them.
 */
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>The pieces of the siege NPC's window: the three section tabs, the information labels, the registration panels and the guild list.</summary>
internal sealed class CastleSiegeNPCParts
{
    /// <summary>Set once the window around the pages exists.</summary>
    public UIWindow Window { get; set; } = null!;
    /// <summary>
    /// Only the array reference is fixed after construction; its elements stay writable, and
    /// neither their number nor their order is checked here.
    /// </summary>
    public required Toggle[] Tabs { get; init; }
    public required Text GuildName { get; init; }
    public required Text MasterName { get; init; }
    public required Text State { get; init; }
    public required Text StartDate { get; init; }
    public required Text EndDate { get; init; }
    public required Text RemainingTime { get; init; }
    public required Text SiegeDate { get; init; }
    public required CanvasGroup EnterButton { get; init; }
    public required CanvasGroup RegisterTab { get; init; }
    public required GameObject RegisterNone { get; init; }
    public required Text RegisterNoneText { get; init; }
    public required GameObject RegisterGuild { get; init; }
    public required GameObject RegisterSign { get; init; }
    public required Text SignRegistered { get; init; }
    public required Text SignCurrent { get; init; }
    public required UINumberInput SignInput { get; init; }
    public required CanvasGroup RegisterGuildButton { get; init; }
    public required CanvasGroup RegisterSignButton { get; init; }
    public required GameObject RegisterSpinner { get; init; }
    public required UIScrollRect GuildList { get; init; }
    public required GameObject GuildListSpinner { get; init; }
}
