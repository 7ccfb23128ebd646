/*
 * Holds the window's handles for vuduvi, seed-sphere and gem sockets, which
 * UIItemUpgradeSocketPanels.Build creates and UIItemUpgradeBuilder copies in. The vuduvi and seed
 * rows arrive ready made in arrays, while gem rows are made on demand through a function.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Crafting;

// The vuduvi rows, the seed-sphere socket rows with their sphere list, and the gem-socket rows.
internal sealed partial class UIItemUpgradeParts
{
    public required GameObject VuduviPanel { get; init; }
    public required UIPentagramVuduviUpgrade[] VuduviRows { get; init; }
    public required IntEventChannelSO VuduviSelectEvent { get; init; }

    public required GameObject SocketPanel { get; init; }
    public required GameObject SocketList { get; init; }
    public required GameObject SocketInformation { get; init; }
    public required Text SocketText { get; init; }
    public required UIItemUpgradeSocket[] SocketRows { get; init; }
    public required IntEventChannelSO SocketSelectEvent { get; init; }
    public required GameObject SeedSphereWindow { get; init; }
    public required Transform SeedSphereContent { get; init; }
    /// <summary>
    /// Arrives with its row template set; the rows taken from it belong under SeedSphereContent.
    /// </summary>
    public required UIPool SeedSpherePool { get; init; }
    public required IntEventChannelSO SeedSphereSelectEvent { get; init; }

    public required GameObject SocketRenewPanel { get; init; }
    public required GameObject GemListWindow { get; init; }
    /// <summary>Makes one gem-socket row under the renewal panel's container.</summary>
    public required Func<UIItemUpgradeSocketRenewSocket> CreateGemSocketRow { get; init; }
}
