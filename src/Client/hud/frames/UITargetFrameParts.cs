/*
 * Carries the widget and channel references from UITargetFrameBuilder.Build to UITargetFrame.Wire,
 * which copies them into the frame's fields.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>What the target frame's builder hands the frame.</summary>
internal sealed class UITargetFrameParts
{
    public required StringEventChannelSO WhisperRequestEvent { get; init; }
    public required UintEventChannelSO GuildWarSelectorDisplayEvent { get; init; }
    public required PowerVariable Power { get; init; }
    public required Text Name { get; init; }
    /// <summary>
    /// The holder of the portrait, its borders and the gem, not the icon itself, which is
    /// AvatarImage.
    /// </summary>
    public required GameObject Avatar { get; init; }
    public required Image Mask { get; init; }
    public required Image AvatarImage { get; init; }
    public required Image AvatarGemImage { get; init; }
    public required Image AvatarBorderImage { get; init; }
    public required Image TypeBorderImage { get; init; }
    /// <summary>
    /// Its children must be the menu entries in TargetOptions order, because the frame numbers them
    /// by position.
    /// </summary>
    public required NestedCanvas Menu { get; init; }
    public required Text LevelText { get; init; }
    /// <summary>
    /// Moved by the frame according to unit type; its object also carries the Button.
    /// </summary>
    public required RectTransform ButtonClose { get; init; }

    /// <summary>The tap on the frame that opens its menu.</summary>
    public required Button FrameButton { get; init; }
    public required GameObject PartyLeader { get; init; }
}
