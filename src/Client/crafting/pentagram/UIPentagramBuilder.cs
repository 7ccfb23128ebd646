/*
 * Lays out the pentagram window and wires a UIPentagram to it. Build places the centre slot and a
 * ring of sockets in one toggle group, then the tooltip panel and the hidden vuduvi list over it,
 * and passes the lot on as UIPentagramParts. SocketToggle makes the frame that the centre and the
 * sockets have in common, Socket adds a socket's own marks, and ListRow is the template for the
 * pooled list. Clicks travel over two channels, one with the socket index and one with the
 * inventory slot, which UIPentagram subscribes to.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Crafting;

/// <summary>
/// The pentagram window: at the left the pentagram in the middle of its five sockets, each with
/// its rank markers and lock mark, the remove button under them; at the right the tooltip of the
/// chosen slot, over which the list of fitting vuduvis opens.
/// </summary>
internal static class UIPentagramBuilder
{
    public static readonly ChannelKey<ByteEventChannelSO> SocketChannel = new("PentagramSocket");
    public static readonly ChannelKey<IntEventChannelSO> ListChannel = new("PentagramVuduviList");
    public const string ListPool = "PentagramVuduviPool";
    static readonly Vector2 Size = new(640, 440);
    const float SlotSize = 56f;
    const float LeftWidth = 300f;
    const int RankMarkers = 3;

    public static UIPentagram Build(UIBuilder canvas, SceneContext context)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Pentagram", Size, c => body = c,
            UIWindowOptions.ForScene(context) with { Position = new Vector2(-80, 20) });
        // Captured by the remove button's lambda before it has a value; the component is set at
        // the end of Build, ahead of any click.
        UIPentagram pentagram = null!;
        var socketSelect = context.Channel(SocketChannel);
        var listSelect = context.Channel(ListChannel);

        var left = body.Empty("Sockets").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(LeftWidth, Size.Y - UITheme.TitleBarHeight - 60);
        // Shared by the centre and the sockets, so choosing one switches the previous one off, and
        // one of them stays chosen.
        var group = left.Add<ToggleGroup>(g => g.AllowSwitchOff = false).Get<ToggleGroup>();
        // Positions count from the top left corner with y growing upwards, so points inside the
        // area have a negative y. The centre lies at x 150.
        float cx = LeftWidth / 2, cy = -(Size.Y - UITheme.TitleBarHeight - 60) / 2;
        var (center, centerToggle) = SocketToggle(left, "Pentagram", group, cx, cy);
        center.ItemSlot("Slot", out var pentagramSlot, Data.StorageType.None, 0, SlotSize, dragAndDrop: false).Stretch();
        pentagramSlot.Preview = true;
        pentagramSlot.m_IsClickCheck = false;
        // The slot is laid over the toggle and receives the click in its place, so it passes the
        // choice on.
        pentagramSlot.onLeftClick.AddListener(_ => centerToggle.IsOn = true);
        var sockets = new UIPentagramVuduvi[UIPentagram.Sockets];
        for (int s = 0; s < sockets.Length; s++)
        {
            // Starts at the top and goes clockwise in steps of 72 degrees on a radius of 120.
            // Socket 0 is at -90 degrees, which gives x 150 and y cy + 120; socket 1 is at -18
            // degrees, about x 264 and y cy + 37. The sine is subtracted because y grows upwards.
            double angle = -Math.PI / 2 + s * 2 * Math.PI / sockets.Length;
            float x = cx + 120f * (float)Math.Cos(angle), y = cy - 120f * (float)Math.Sin(angle);
            sockets[s] = Socket(left, s, group, x, y, socketSelect);
        }
        var remove = body.KitButton("Remove", "Remove", () => pentagram.HandleClickRemove()).Anchor(UIAnchor.BottomLeft).Pos(LeftWidth / 2 - 70, 8).Size(140, 34).Group();

        var right = body.Inset("Information").Stretch(LeftWidth + UITheme.ContentPadding, 0, 0, 0);
        var scroll = right.ScrollView("ToolTip", vertical: true, padding: 6).Stretch();
        var tooltip = scroll.ScrollContent.Label("Text", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft).Fit(FitMode.Unconstrained, FitMode.PreferredSize);
        // Fills the same rectangle as the tooltip panel and is created after it, so it covers the
        // tooltip while active. UIPentagram shows it once it has rows.
        var list = body.Image("Vuduvis", UITheme.PanelSprite, Color.White).Stretch(LeftWidth + UITheme.ContentPadding, 0, 0, 0).Active(false);
        list.Caption("Vuduvis", "Caption").Band(UIAnchor.StretchTop, 24);
        list.CloseButton("Close", () => list.GameObject.SetActive(false)).Anchor(UIAnchor.TopRight).Pos(-4, -4);
        var listScroll = list.ScrollView("List", vertical: true, spacing: 4, padding: 4).Stretch(0, 0, 28, 0);
        var pool = context.Asset<UIPool>(ListPool);
        // Made only if the pool has no template yet; the rows raise the list channel passed at
        // that time.
        pool.Template ??= ListRow(listSelect);

        // Wire is called in the initialiser because UIPentagram.OnCreated already reads the parts.
        // The order of the sockets array matters, as the index is the socket number sent to the
        // server.
        pentagram = window.GameObject.AddComponent<UIPentagram>(p => p.Wire(new UIPentagramParts
        {
            Window = window,
            ItemPentagramEvent = context.Channel(Items.UIItemInfoBuilder.ItemPentagramChannel),
            PlayClipEvent = context.Channel(ServiceChannels.PlayClipCommon),
            PentagramToggle = centerToggle,
            PentagramSlot = pentagramSlot,
            VuduviSlots = sockets,
            InformationToolTip = tooltip.Get<Text>(),
            VuduviWindow = list.GameObject,
            VuduviListContent = listScroll.ScrollContent.RectTransform.Transform,
            VuduviListPool = pool,
            RemoveButton = remove.Get<CanvasGroup>(),
            SelectVuduviEvent = socketSelect,
            SelectVuduviListEvent = listSelect,
        }));
        return pentagram;
    }

    /// <summary>
    /// Takes the centre of the frame and turns it into the top left corner: with a size of 56, x
    /// 150 becomes 122 and y rises by 28. The toggle reaches 4 beyond the frame on each side, so it
    /// shows as a rim around the slot.
    /// </summary>
    static (UIBuilder Root, Toggle Toggle) SocketToggle(UIBuilder parent, string name, ToggleGroup group, float x, float y)
    {
        var root = parent.Empty(name).Anchor(UIAnchor.TopLeft).Pos(x - SlotSize / 2, y + SlotSize / 2).Size(SlotSize, SlotSize);
        var toggle = root.Toggle("Select", string.Empty, false, null, group).Stretch(-4, -4, -4, -4).Get<Toggle>();
        return (root, toggle);
    }

    /// <summary>
    /// Later children lie over earlier ones, so the slot covers the empty-socket picture and the
    /// rank markers lie over the slot. The pictures take no raycasts and leave clicks to the slot.
    /// </summary>
    static UIPentagramVuduvi Socket(UIBuilder parent, int index, ToggleGroup group, float x, float y, ByteEventChannelSO select)
    {
        var (root, toggle) = SocketToggle(parent, "Socket" + index, group, x, y);
        var connector = root.Image("Connector", UISprites.White, Color.White).Anchor(UIAnchor.Bottom).Pos(0, -8).Size(SlotSize, 3).RaycastTarget(false);
        var empty = root.Image("Empty", null, Color.White).Stretch(6, 6, 6, 6).RaycastTarget(false);
        root.ItemSlot("Slot", out var slot, Data.StorageType.None, index, SlotSize, dragAndDrop: false).Stretch();
        slot.Preview = true;
        slot.m_IsClickCheck = false;
        var ranks = new Image[RankMarkers];
        for (int r = 0; r < ranks.Length; r++)
            ranks[r] = root.Image("Rank" + r, WidgetSprites.Diamond, Color.Green).Anchor(UIAnchor.TopLeft).Pos(2 + 12 * r, 10).Size(10, 10).RaycastTarget(false).Get<Image>();
        var locked = root.Label("Lock", "locked", UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false).Anchor(UIAnchor.Bottom).Pos(0, -22)
            .Size(SlotSize + 20, 16).RaycastTarget(false);
        return root.GameObject.AddComponent<UIPentagramVuduvi>(v =>
            v.Wire(slot, toggle, empty.Get<Image>(), ranks, connector.Get<Image>(), locked.GameObject, select));
    }

    static UITemplate ListRow(IntEventChannelSO select) => UITemplate.Build("PentagramVuduvi", row =>
    {
        row.Layout(preferredHeight: 60).Height(60);
        // The button's lambda needs the component, which in turn needs the slot and label made
        // after the button, so the variable is filled last.
        UIPentagramVuduviList item = null!;
        row.KitButton("Button", string.Empty, () => item.HandleClick()).Stretch();
        row.ItemSlot("Slot", out var slot, Data.StorageType.None, 0, 52, dragAndDrop: false).Anchor(UIAnchor.Left).Pos(4, 0);
        slot.Preview = true;
        // Starts at 60, just past the slot, which spans 4 to 56.
        var name = row.Label("Name", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft).Stretch(60, 4, 2, 2).RaycastTarget(false);
        item = row.GameObject.AddComponent<UIPentagramVuduviList>(r => r.Wire(slot, name.Get<Text>(), select));
    });
}
