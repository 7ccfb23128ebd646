using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>What the channel window's builder hands it: its three windows, lists, row templates,
/// buttons and channels. Every member is needed, so a builder cannot leave one out.</summary>
public sealed class UIChannelParts
{
    public required UIWindow Window { get; init; }
    public required Transform GroupContent { get; init; }
    public required UITemplate GroupTemplate { get; init; }
    public required UITemplate SubscriptionGroupTemplate { get; init; }
    public required Transform ChannelContent { get; init; }
    public required UITemplate ChannelTemplate { get; init; }
    public required Button SelectButton { get; init; }
    public required CanvasGroup SelectButtonCanvasGroup { get; init; }
    /// <summary>The button shown in place of Select while the group needs a subscription.</summary>
    public required Button SelectInvalidButton { get; init; }
    public required GameObject SelectInvalidLayout { get; init; }
    public required GameObject Spinner { get; init; }
    public required UIWindow MirrorWindow { get; init; }
    public required Transform MirrorContent { get; init; }
    public required UITemplate MirrorTemplate { get; init; }
    public required Button MirrorSelectButton { get; init; }
    public required CanvasGroup MirrorSelectButtonCanvasGroup { get; init; }
    public required UIWindow SubscriptionWindow { get; init; }
    public required Text SubscriptionText { get; init; }
    public required Button SubscriptionButton { get; init; }
    public required ObjectEventChannelSO SelectGroupEvent { get; init; }
    public required ObjectEventChannelSO SelectChannelEvent { get; init; }
    public required ObjectEventChannelSO SelectMirrorEvent { get; init; }
    public required ObjectEventChannelSO DisplayEvent { get; init; }
    public required VoidEventChannelSO WindowDisplayEvent { get; init; }
    public required VoidEventChannelSO CloseEvent { get; init; }
    public required ObjectEventChannelSO ConnectEvent { get; init; }
    public required BoolEventChannelSO SubscriptionToggleEvent { get; init; }
}
