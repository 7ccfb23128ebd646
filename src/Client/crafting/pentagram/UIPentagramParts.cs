/*
 * Carries the widgets, pools and event channels of one pentagram window from the code that builds
 * them to whatever reads them. It holds no logic: the properties are required and init-only, so
 * the compiler rejects an initializer that leaves one out, and none can be reassigned afterwards.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

/// <summary>The objects of the pentagram window a builder hands it.</summary>
internal sealed class UIPentagramParts
{
    public required UIWindow Window { get; init; }
    public required ItemEventChannelSO ItemPentagramEvent { get; init; }
    public required StringEventChannelSO PlayClipEvent { get; init; }
    public required Toggle PentagramToggle { get; init; }
    public required UIItemSlot PentagramSlot { get; init; }
    public required UIPentagramVuduvi[] VuduviSlots { get; init; }
    public required Text InformationToolTip { get; init; }
    public required GameObject VuduviWindow { get; init; }
    public required Transform VuduviListContent { get; init; }
    public required UIPool VuduviListPool { get; init; }
    public required CanvasGroup RemoveButton { get; init; }
    public required ByteEventChannelSO SelectVuduviEvent { get; init; }
    public required IntEventChannelSO SelectVuduviListEvent { get; init; }
}
