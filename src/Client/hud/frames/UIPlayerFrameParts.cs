/*
 * Carries the references from UIPlayerFrameBuilder.Build to UIPlayerFrame.Wire; the members are
 * required, so leaving one out of the initializer does not compile.
 */
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>What the player frame's builder hands the frame.</summary>
internal sealed class UIPlayerFrameParts
{
    public required BoolEventChannelSO SetPvPEvent { get; init; }
    /// <summary>
    /// Indexed by the UnitPower constants; slots without a bar are null.
    /// </summary>
    public required PowerVariable[] Power { get; init; }
    public required Image Avatar { get; init; }
    public required Text ClassText { get; init; }
    public required Text LevelText { get; init; }
    public required GameObject PvPIcon { get; init; }
    public required GameObject PartyLeader { get; init; }
    public required GameObject Menu { get; init; }
    public required Button AvatarButton { get; init; }
    public required Button SummonButton { get; init; }
    public required Button LeaveButton { get; init; }
}
