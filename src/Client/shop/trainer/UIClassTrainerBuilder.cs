/*
 * Builds the trainer's window in code and returns the component that runs it. Build lays out the
 * list, the information area and the learn button, gathers them in one parts object and hands that
 * to UIClassTrainer. Row makes the template from which the pool supplies list rows. Rows and
 * trainer share one selection channel, which is how a row's toggle reaches the trainer without
 * either holding the other.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Shop;

/// <summary>The trainer's window: the offered skills at the left, the selected skill's slot, name, tip, price and learn button at the right.</summary>
internal static class UIClassTrainerBuilder
{
    public static readonly ChannelKey<UshortEventChannelSO> SelectChannel = new("ClassTrainerSkillSelect");

    const float ListWidth = 260f, RowHeight = 48f, SlotSize = 56f;
    static readonly Vector2 Size = new(700, 480);
    static readonly Color SelectedRow = new(1f, 0.85f, 0.4f, 0.35f);

    public static UIClassTrainer Build(UIBuilder canvas, SceneContext context)
    {
        // Assigned by the callback passed to Create, which must have run by the time Create
        // returns, since the next lines build on it.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.ClassTrainer, "Trainer", Size, c => body = c, UIWindowOptions.ForScene(context));
        var select = context.Channel(SelectChannel);
        var list = body.Inset("List").Anchor(UIAnchor.StretchLeft).Pivot(0, 0.5f).Pos(0, 0).Width(ListWidth);
        // The two offsets pin the list from x 0 to 260 and leave no margin at the top or bottom.
        list.RectTransform.OffsetMin = Vector2.Zero;
        list.RectTransform.OffsetMax = new Vector2(ListWidth, 0);
        var rows = list.ScrollView("Rows", vertical: true, spacing: 4, padding: 4).Stretch(4, 4, 4, 4);
        // With switching off disallowed, clicking the selected row cannot leave the list without a
        // selection.
        rows.ScrollContent.Add<ToggleGroup>(g => g.AllowSwitchOff = false);
        var empty = list.Label("Empty", "No skill to learn here.", UITheme.FontSize, Color.White, TextAnchor.MiddleCenter).Stretch().RaycastTarget(false).Active(false);

        var info = body.Inset("Information").Stretch(ListWidth + 12, 0, 0, 56);
        info.SpellSlot("Slot", out var slot, UISpellSlot_Group.None, 0, SlotSize, toolTip: false, dragAndDrop: false).Anchor(UIAnchor.TopLeft).Pos(12, -12);
        var name = info.Label("Name", string.Empty, UITheme.FontSizeHeading, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false)
            .Anchor(UIAnchor.StretchTop).Pos(0, -12).Height(SlotSize);
        // The name starts at 80: the slot's left margin of 12, its width of 56 and a gap of 12. Y
        // is copied so that the height set above survives.
        name.RectTransform.OffsetMin = new Vector2(SlotSize + 24, name.RectTransform.OffsetMin.Y);
        var tip = info.Label("ToolTip", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.UpperLeft).Stretch(12, 12, SlotSize + 24, 48);
        info.Currency("Price", out var price, width: 200).Anchor(UIAnchor.BottomLeft).Pos(112, 24);

        // Placed on the body and not in the information area, so it stays visible, only disabled,
        // when that area is hidden.
        var learn = body.KitButton("Learn", "Learn", primary: true).Anchor(UIAnchor.BottomRight).Pos(-80, 22).Size(160, UITheme.ButtonHeight).Add<CanvasGroup>();
        var spinner = body.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
            .Stretch().RaycastTarget(false).Active(false);
        var parts = new ClassTrainerParts
        {
            Window = window, PopUpEvent = context.Channel(UIChannels.PopUp), SelectEvent = select,
            List = rows.ScrollContent.RectTransform.Transform, Pool = new UIPool { Template = Row(select) },
            Information = info.GameObject, Slot = slot, Name = name.Get<Text>(), ToolTip = tip.Get<Text>(), Price = price,
            LearnButton = learn.Get<Button>(), LearnGroup = learn.Get<CanvasGroup>(), Spinner = spinner.GameObject, Empty = empty.GameObject,
        };
        // Wire must run before the component's OnCreated, which already reads the parts to attach
        // its listeners.
        return window.GameObject.AddComponent<UIClassTrainer>(t => t.Wire(parts));
    }

    static UITemplate Row(UshortEventChannelSO select) => UITemplate.Build("SkillLearnItem", row =>
    {
        row.Height(RowHeight).Layout(minHeight: RowHeight, preferredHeight: RowHeight);
        var background = row.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        // Raycasts are off here and on the icon and name, so clicks reach the background that the
        // toggle targets.
        var selected = row.Image("Selected", UISprites.White, SelectedRow).Stretch().RaycastTarget(false);
        // The icon is 40 wide and spans 4 to 44; the name starts at 54, so changing RowHeight
        // moves both together.
        var icon = row.Image("Icon", null, Color.White, preserveAspect: true).Anchor(UIAnchor.Left).Pos(4, 0)
            .Size(RowHeight - 8, RowHeight - 8).RaycastTarget(false).Get<Image>();
        var name = row.Label("Name", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, wrap: false)
            .Stretch(RowHeight + 6, 6, 0, 0).RaycastTarget(false).Get<Text>();
        // Created before the row's item component, because that component's Wire needs the
        // finished toggle.
        var toggle = row.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = background;
            t.Graphic = selected.Get<Image>();
            t.SetIsOnWithoutNotify(false);
        });
        row.GameObject.AddComponent<UISkillLearnItem>(i => i.Wire(select, toggle, icon, name));
    });
}
