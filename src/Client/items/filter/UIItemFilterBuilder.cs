/*
 * Assembles the dialog's window, its two recycling lists and its buttons, and hands them to a
 * UIItemFilter on the window's object. Build takes the select and remove channels from the scene
 * context and gives each list's row template only the one it uses; the same two channels go to the
 * dialog, so a click in a row reaches it without a direct reference. The controls are made inside
 * the window callback and kept in locals, which Wire reads afterwards.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Items;

/// <summary>
/// The item filter dialog: the search line on top, the items that may be chosen on the left and the
/// chosen ones with their count on the right, the select and save buttons under them.
/// </summary>
internal static class UIItemFilterBuilder
{
    /// <summary>The object channel a window raises with an <see cref="ItemFilterData"/> to open the dialog.</summary>
    public static readonly ChannelKey<ObjectEventChannelSO> DisplayChannel = new("ItemFilterDisplay");
    /// <summary>
    /// Carries the item id of a clicked row on the available list to UIItemFilter.HandleSelect.
    /// </summary>
    public static readonly ChannelKey<IntEventChannelSO> SelectChannel = new("ItemFilterSelect");
    public static readonly ChannelKey<IntEventChannelSO> RemoveChannel = new("ItemFilterRemove");

    static readonly Vector2 Size = new(640, 560);
    const float ListWidth = 290f, ListHeight = 340f, RowHeight = 34f;

    public static UIItemFilter Build(UIBuilder canvas, SceneContext context)
    {
        var select = context.Channel(SelectChannel);
        var remove = context.Channel(RemoveChannel);
        InputField input = null!;
        UIScrollRect available = null!, chosen = null!;
        Text count = null!;
        GameObject filterButton = null!;
        // The buttons are made before the dialog exists, so their handlers capture this variable
        // and read it when pressed; until it is set a press does nothing.
        UIItemFilter? dialog = null;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Item filter", Size, c =>
        {
            input = c.InputField("Search", "Item name").Anchor(UIAnchor.TopLeft).Pos(0, 0).Size(Size.X - 2 * UITheme.ContentPadding - 150, UITheme.ButtonHeight)
                .Get<InputField>();
            filterButton = c.KitButton("Filter", "Search", () => dialog?.HandleClickFilter()).Anchor(UIAnchor.TopRight).Pos(0, 0).GameObject;
            c.Caption("Items", "AvailableCaption").Anchor(UIAnchor.TopLeft).Pos(0, -48).Width(ListWidth);
            available = c.RecyclingList("Available", Row(select, null), RowHeight).Anchor(UIAnchor.TopLeft).Pos(0, -72).Size(ListWidth, ListHeight)
                .Get<UIScrollRect>();
            // The caption ends 90 from the right edge (-290 + 200) and is 200 wide, which leaves
            // the 90-wide count its place within the list's 290.
            c.Caption("Chosen", "ChosenCaption").Anchor(UIAnchor.TopRight).Pos(-ListWidth + 200, -48).Width(200);
            count = c.Label("Count", "0 / 0", UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleRight, wrap: false)
                .Anchor(UIAnchor.TopRight).Pos(0, -48).Size(90, 22).Get<Text>();
            chosen = c.RecyclingList("Chosen", Row(null, remove), RowHeight).Anchor(UIAnchor.TopRight).Pos(0, -72).Size(ListWidth, ListHeight)
                .Get<UIScrollRect>();
            var buttons = c.ButtonRow("Buttons").Anchor(UIAnchor.Bottom).Pos(0, 0).Size(Size.X - 2 * UITheme.ContentPadding, UITheme.ButtonHeight);
            buttons.KitButton("Select", "Add", () => dialog?.HandleClickSelect());
            buttons.KitButton("Save", "Save", () => dialog?.HandleClickSave(), primary: true);
        }, UIWindowOptions.ForScene(context));
        // UIItemFilter.OnCreated uses these references at once, so they have to be wired while the
        // component is being added.
        dialog = window.GameObject.AddComponent<UIItemFilter>(d => d.Wire(window, input, available, count, chosen, select, remove,
            context.Channel(DisplayChannel), filterButton));
        return dialog;
    }

    /// <summary>A row naming an item: a button that chooses it, or (on the chosen list) a mark that takes it off.</summary>
    static UITemplate Row(IntEventChannelSO? select, IntEventChannelSO? remove) => UITemplate.Build("FilterRow", row =>
    {
        row.Height(RowHeight);
        // No handler is given here: UIItemFilterComponent.OnCreated adds the one that raises the
        // select channel.
        var button = row.Button("Pick", null).Stretch().Sprite(UISprites.White).Color(UITheme.Row).Get<Button>();
        // The right inset of 40 clears the remove mark, which takes 26 plus a margin of 4; rows
        // without a mark need only 10.
        var name = row.Label("Name", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(10, remove is null ? 10 : 40, 0, 0).RaycastTarget(false).Get<Text>();
        Button? removeButton = null;
        if (remove is not null)
        {
            var mark = row.CloseButton("Remove", () => { }).Anchor(UIAnchor.Right).Pos(-4, 0).Size(26, 26);
            removeButton = mark.Get<Button>();
        }
        row.GameObject.AddComponent<UIItemFilterComponent>(r => r.Wire(button, name, removeButton, select, remove));
    });
}
