/*
 * Creates the socket-related panels of the upgrade window and returns them in a Built record,
 * which UIItemUpgradeBuilder copies into the component's parts. Vuduvi and seed rows are made at
 * once in fixed numbers, sphere rows come from a pool template, and gem rows are made one by one
 * through a returned function. A row's button calls the row's own HandleClick, and the row is
 * wired with the channel of its kind, which the window receives as well for the vuduvi, seed and
 * sphere kinds. The panels start inactive.
 */
using Client.Core;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Crafting;

/// <summary>
/// The upgrade window's vuduvi rows, the seed-sphere socket rows with the list of fitting spheres,
/// and the gem-socket rows: the vuduvi and socket rows lie under the star row on the left, the
/// sphere list over the information panel on the right.
/// </summary>
internal static class UIItemUpgradeSocketPanels
{
    /// <summary>
    /// Rows and window meet through these keys: Build resolves each channel from the context once
    /// and gives that same object to the rows. Gem rows use an object channel, the other three an
    /// int channel.
    /// </summary>
    public static readonly ChannelKey<IntEventChannelSO> VuduviChannel = new("UpgradeVuduviSocket");
    public static readonly ChannelKey<IntEventChannelSO> SocketChannel = new("UpgradeSeedSocket");
    public static readonly ChannelKey<IntEventChannelSO> SeedSphereChannel = new("UpgradeSeedSphere");
    public static readonly ChannelKey<ObjectEventChannelSO> GemSocketChannel = new("UpgradeGemSocket");
    public const string SeedSpherePool = "UpgradeSeedSpherePool";
    /// <summary>
    /// With the layout spacing of 4, each row takes 50 of its panel's height.
    /// </summary>
    const float RowHeight = 46f;

    /// <summary>
    /// Needed because the panels are finished before the window component exists. SphereList is the
    /// pool of sphere rows, whereas SeedSphereContent is the scroll content they go under.
    /// </summary>
    public sealed record Built(
        GameObject VuduviPanel, UIPentagramVuduviUpgrade[] VuduviRows, IntEventChannelSO VuduviSelect,
        GameObject SocketPanel, GameObject SocketList, GameObject SocketInformation, Text SocketText, UIItemUpgradeSocket[] SocketRows,
        IntEventChannelSO SocketSelect, GameObject SeedSphereWindow, Transform SeedSphereContent, UIPool SphereList, IntEventChannelSO SphereSelect,
        GameObject RenewPanel, GameObject GemList, Func<UIItemUpgradeSocketRenewSocket> CreateGemSocketRow);

    /// <summary>
    /// The upgrade function may be called only from click handlers, because it yields null until
    /// the caller has added the component. The top offset is negative, measured down from the left
    /// column's upper edge.
    /// </summary>
    public static Built Build(UIBuilder left, UIBuilder right, SceneContext context, float width, float top, Func<UIItemUpgrade> upgrade)
    {
        var vuduviSelect = context.Channel(VuduviChannel);
        // The height is written for three rows, 3 * 50 = 150, while the number of rows comes from
        // VuduviSockets, so the two have to change together.
        var vuduvi = left.Empty("VuduviPanel").Anchor(UIAnchor.TopLeft).Pos(0, top).Size(width, 3 * (RowHeight + 4)).Active(false)
            .VerticalLayout(4, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false);
        var vuduviRows = new UIPentagramVuduviUpgrade[UIItemUpgrade.VuduviSockets];
        for (int i = 0; i < vuduviRows.Length; i++)
            vuduviRows[i] = VuduviRow(vuduvi, i, vuduviSelect);

        var socketSelect = context.Channel(SocketChannel);
        var sockets = left.Empty("SocketPanel").Anchor(UIAnchor.TopLeft).Pos(0, top).Size(width, UIItemUpgrade.SeedSockets * (RowHeight + 4) + 4).Active(false);
        var list = sockets.Empty("List").Stretch().VerticalLayout(4, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false);
        var socketRows = new UIItemUpgradeSocket[UIItemUpgrade.SeedSockets];
        for (int i = 0; i < socketRows.Length; i++)
            socketRows[i] = SocketRow(list, i, socketSelect);
        // The information strip lies over the top of the list inside the same panel, so the list
        // should be hidden while it shows. Its text stops 70 short of the right edge to clear the
        // 64 wide Back button.
        var info = sockets.Empty("Information").Band(UIAnchor.StretchTop, 60).Active(false);
        var text = info.Label("Text", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft).Stretch(0, 70, 0, 0);
        info.KitButton("Back", "Back", () => upgrade().HandleClickSocketBack()).Anchor(UIAnchor.TopRight).Pos(0, 0).Size(64, 28);

        var sphereSelect = context.Channel(SeedSphereChannel);
        var spheres = right.Inset("SeedSpheres").Stretch().Active(false);
        spheres.Caption("Seed spheres", "Caption").Band(UIAnchor.StretchTop, 24);
        var sphereList = spheres.ScrollView("List", vertical: true, spacing: 4, padding: 4).Stretch(0, 0, 26, 0);
        var pool = context.Asset<UIPool>(SeedSpherePool);
        // The channel is captured by the template, and a pool that already has one keeps it with
        // the channel it was given first.
        pool.Template ??= SphereRow(sphereSelect);

        var gemClick = context.Channel(GemSocketChannel);
        // Stays without rows here; the function returned in Built adds one under this panel at
        // each call, and the vertical layout stacks them.
        var renew = left.Empty("SocketRenewPanel").Anchor(UIAnchor.TopLeft).Pos(0, top).Size(width, 200).Active(false)
            .VerticalLayout(4, 0, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false);
        var gemList = right.Inset("GemList").Stretch().Active(false);
        return new Built(vuduvi.GameObject, vuduviRows, vuduviSelect, sockets.GameObject, list.GameObject, info.GameObject, text.Get<Text>(), socketRows,
            socketSelect, spheres.GameObject, sphereList.ScrollContent.RectTransform.Transform, pool, sphereSelect,
            renew.GameObject, gemList.GameObject, () => GemSocketRow(renew, gemClick));
    }

    /// <summary>
    /// The index only goes into the object's name and is not passed to Wire. Both labels fill the
    /// same rectangle, so the row should show one at a time: the normal text or the muted one for
    /// an empty socket. The children are not raycast targets, which leaves clicks to the button
    /// beneath.
    /// </summary>
    static UIPentagramVuduviUpgrade VuduviRow(UIBuilder parent, int index, IntEventChannelSO select)
    {
        UIPentagramVuduviUpgrade row = null!;
        var button = parent.KitButton("Vuduvi" + index, string.Empty, () => row.HandleClick()).Layout(preferredHeight: RowHeight).Height(RowHeight).Group();
        var icon = button.Image("Empty", WidgetSprites.Diamond, UITheme.TextMuted).Anchor(UIAnchor.Left).Pos(10, 0).Size(18, 18).RaycastTarget(false);
        var ready = button.Label("Ready", "+", UITheme.FontSizeHeading, Color.White, TextAnchor.MiddleCenter, wrap: false).Anchor(UIAnchor.Right).Pos(-10, 0).Size(24, 24)
            .RaycastTarget(false);
        var label = button.Label("Label", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft).Stretch(36, 36, 2, 2).RaycastTarget(false);
        var empty = button.Label("EmptyLabel", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft).Stretch(36, 36, 2, 2).RaycastTarget(false);
        row = button.GameObject.AddComponent<UIPentagramVuduviUpgrade>(r =>
            r.Wire(label.Get<Text>(), icon.GameObject, empty.Get<Text>(), ready.GameObject, button.Get<CanvasGroup>(), select));
        return row;
    }

    /// <summary>
    /// Works like a vuduvi row but with an item slot. The slot is 46 - 6 = 40 wide from x 3, so it
    /// ends at 43 and the text can begin at 50.
    /// </summary>
    static UIItemUpgradeSocket SocketRow(UIBuilder parent, int index, IntEventChannelSO select)
    {
        UIItemUpgradeSocket row = null!;
        var button = parent.KitButton("Socket" + index, string.Empty, () => row.HandleClick()).Layout(preferredHeight: RowHeight).Height(RowHeight).Group();
        button.ItemSlot("Sphere", out var slot, Data.StorageType.None, 0, RowHeight - 6, dragAndDrop: false).Anchor(UIAnchor.Left).Pos(3, 0);
        slot.Preview = true;
        var info = button.Label("Info", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft).Stretch(RowHeight + 4, 4, 2, 2).RaycastTarget(false);
        row = button.GameObject.AddComponent<UIItemUpgradeSocket>(r => r.Wire(slot, info.Get<Text>(), button.Get<CanvasGroup>(), select));
        return row;
    }

    /// <summary>
    /// Here the root is a plain row with the button stretched inside it, and the component sits on
    /// the root. The item variable is local to the callback, so each run binds the button to the
    /// component made in that same run.
    /// </summary>
    internal static UITemplate SphereRow(IntEventChannelSO select) => UITemplate.Build("SeedSphere", row =>
    {
        row.Layout(preferredHeight: RowHeight).Height(RowHeight);
        UISeedSphereItem item = null!;
        row.KitButton("Button", string.Empty, () => item.HandleClick()).Stretch();
        row.ItemSlot("Slot", out var slot, Data.StorageType.None, 0, RowHeight - 6, dragAndDrop: false).Anchor(UIAnchor.Left).Pos(3, 0);
        slot.Preview = true;
        var info = row.Label("Info", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft).Stretch(RowHeight + 4, 4, 2, 2).RaycastTarget(false);
        item = row.GameObject.AddComponent<UISeedSphereItem>(r => r.Wire(slot, info.Get<Text>(), select));
    });

    /// <summary>
    /// The gem lies centred on its socket picture: 38 wide from x 4 and 30 wide from x 8 both have
    /// their middle at 23. Both images begin without a sprite and are handed to the row, which is
    /// wired without a CanvasGroup, unlike the vuduvi and seed rows.
    /// </summary>
    static UIItemUpgradeSocketRenewSocket GemSocketRow(UIBuilder parent, ObjectEventChannelSO click)
    {
        UIItemUpgradeSocketRenewSocket row = null!;
        var button = parent.KitButton("GemSocket", string.Empty, () => row.HandleClick()).Layout(preferredHeight: RowHeight).Height(RowHeight);
        var socket = button.Image("Socket", null, Color.White).Anchor(UIAnchor.Left).Pos(4, 0).Size(RowHeight - 8, RowHeight - 8).RaycastTarget(false);
        var gem = button.Image("Gem", null, Color.White).Anchor(UIAnchor.Left).Pos(8, 0).Size(RowHeight - 16, RowHeight - 16).RaycastTarget(false);
        var text = button.Label("Text", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft).Stretch(RowHeight + 4, 4, 2, 2).RaycastTarget(false);
        row = button.GameObject.AddComponent<UIItemUpgradeSocketRenewSocket>(r => r.Wire(socket.Get<Image>(), gem.Get<Image>(), text.Get<Text>(), click));
        return row;
    }
}
