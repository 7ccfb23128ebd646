/*
 * Builds the exalted tab's interface pieces in code. Slot and StatSlot return templates: both take
 * their common images, text and button from CellParts, add their own cell component wired with
 * those parts, and only then attach the pointer tip to the button, since the tip holds the cell
 * component. Slot adds arrows and StatSlot a padlock. DebuffRow and StatRow instead build one row
 * straight under the given parent and return its wired component.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Combat;

/// <summary>The cells and rows of the exalted tab, as its layout would hold them.</summary>
internal static class ExaltedTreeTemplates
{
    /// <summary>
    /// Cell and the two gaps also size the arrows in Slot, which meet the neighbouring cells only
    /// if the grid is spaced by the same values.
    /// </summary>
    public const float Cell = 40f, ColumnGap = 30f, RowGap = 7f, StatCell = 50f, StatGap = 30f;
    const float Bar = 4f;
    static readonly Color CellBack = new(0.04f, 0.045f, 0.06f, 0.95f);

    /// <summary>The rank and step marks, one sprite each: ranks 1 to 5 of a skill, steps 1 to 3 of a stat.</summary>
    static Sprite[] RankSprites() => [WidgetSprites.Dot, WidgetSprites.Diamond, WidgetSprites.Ring, WidgetSprites.ArrowUp, WidgetSprites.Glow];

    public static UITemplate Slot(ObjectEventChannelSO select) => UITemplate.Build("ExaltedSlot", root =>
    {
        root.Size(Cell, Cell);
        var (view, parts) = CellParts(root, select, Cell);
        // The arrow art by direction index: along the row to the right, down the column, and the two diagonals below.
        var arrows = new GameObject?[7];
        // Offsets are from the cell's centre. This bar is centred at 20 + 15 = 35 and 30 wide, so
        // it fills the gap from 20 to 50. Index 0 stays null.
        arrows[1] = Arrow(view, "Arrow1", new Vector2(Cell / 2 + ColumnGap / 2, 0), new Vector2(ColumnGap, Bar));
        // Centred at 70 and 100 wide, it runs from 20 to 120: across both gaps and the cell
        // between, up to the edge of the cell two columns on.
        arrows[2] = Arrow(view, "Arrow2", new Vector2(Cell / 2 + ColumnGap + Cell / 2, 0), new Vector2(2 * ColumnGap + Cell, Bar));
        arrows[3] = Arrow(view, "Arrow3", new Vector2(0, -(Cell / 2 + RowGap / 2)), new Vector2(Bar, RowGap));
        // The same downwards: centred at -47 and 54 high, from -20 to -74, the top edge of the
        // cell two rows below.
        arrows[4] = Arrow(view, "Arrow4", new Vector2(0, -(Cell / 2 + RowGap + Cell / 2)), new Vector2(Bar, 2 * RowGap + Cell));
        // The diagonal marks are small diamonds where the gaps cross, 35 sideways and 23.5 down,
        // this one to the lower left and the next to the lower right.
        arrows[5] = Arrow(view, "Arrow5", new Vector2(-(Cell / 2 + ColumnGap / 2), -(Cell / 2 + RowGap / 2)), new Vector2(8, 8), WidgetSprites.Diamond);
        arrows[6] = Arrow(view, "Arrow6", new Vector2(Cell / 2 + ColumnGap / 2, -(Cell / 2 + RowGap / 2)), new Vector2(8, 8), WidgetSprites.Diamond);
        root.Add<UISkillTreeExaltedSlot>(s => s.Wire(parts, arrows));
        // The button is looked up by the name CellParts gives it, so a rename there would leave
        // Find with nothing.
        view.GameObject.Transform.Find("Button")!.GameObject.AddComponent<ExaltedSlotToolTip>(t => t._slot = root.Get<UISkillTreeExaltedSlot>());
    });

    public static UITemplate StatSlot(ObjectEventChannelSO select) => UITemplate.Build("ExaltedStatSlot", root =>
    {
        root.Size(StatCell, StatCell);
        var (view, parts) = CellParts(root, select, StatCell);
        // Lies over the button but is no raycast target, so clicks still reach the button.
        var padlock = view.Image("Lock", WidgetSprites.Padlock, new Color(1f, 1f, 1f, 0.85f)).Anchor(UIAnchor.Center).Size(22, 22).RaycastTarget(false);
        root.Add<UISkillTreeExaltedSideSlot>(s => s.Wire(parts, padlock.GameObject));
        view.GameObject.Transform.Find("Button")!.GameObject.AddComponent<ExaltedSlotToolTip>(t => t._slot = root.Get<UISkillTreeExaltedSideSlot>());
    });

    static (UIBuilder View, ExaltedSlotParts Parts) CellParts(UIBuilder root, ObjectEventChannelSO select, float size)
    {
        var view = root.Empty("View").Stretch().Add<CanvasGroup>();
        view.Image("Back", WidgetSprites.SlotBackground, CellBack).Stretch().RaycastTarget(false).With<Image>(i => i.Type = ImageType.Sliced);
        var icon = view.Image("Icon", null, Color.White).Stretch(4, 4, 4, 4).RaycastTarget(false);
        var kind = view.Image("Kind", WidgetSprites.SlotFrame, Color.White).Stretch(-2, -2, -2, -2).RaycastTarget(false)
            .With<Image>(i => i.Type = ImageType.Sliced);
        var rank = view.Image("Rank", WidgetSprites.Diamond, Color.White).Anchor(UIAnchor.TopLeft).Pos(2, -2).Size(12, 12).RaycastTarget(false).Active(false);
        var level = view.Label("Level", "0", UITheme.FontSizeSmall - 3, Color.White, TextAnchor.LowerRight, FontStyle.Bold, wrap: false)
            .Stretch(0, 3, 0, 1).RaycastTarget(false).Outline(new Color(0, 0, 0, 0.9f));
        // An invisible image over the whole cell: the other children made here are not raycast
        // targets, so clicks and the resting pointer land on this one.
        var button = view.Image("Button", UISprites.White, new Color(0, 0, 0, 0)).Stretch().Add<Button>();
        var parts = new ExaltedSlotParts(select, root.RectTransform, view.GameObject, view.Get<CanvasGroup>(), level.Get<Text>(), icon.Get<Image>(),
            kind.Get<Image>(), rank.Get<Image>(), RankSprites(), button.Get<Button>());
        return (view, parts);
    }

    static GameObject Arrow(UIBuilder view, string name, Vector2 centre, Vector2 size, Sprite? sprite = null) =>
        view.Image(name, sprite ?? UISprites.White, Color.White).Anchor(UIAnchor.Center).Pos(centre.X, centre.Y).Size(size.X, size.Y)
            .RaycastTarget(false).Active(false).GameObject;

    /// <summary>An option of the choice panel: icon, what it gives, and the toggle that picks it.</summary>
    public static UISkillTreeExaltedDebuff DebuffRow(UIBuilder parent, int index, ToggleGroup group)
    {
        var row = parent.Empty("Option " + index).Height(48).Layout(preferredHeight: 48);
        row.Image("Back", UISprites.White, UITheme.Row).Stretch().RaycastTarget(false);
        var icon = row.Image("Icon", null, Color.White).Anchor(UIAnchor.Left).Pos(26, 0).Size(36, 36).RaycastTarget(false);
        var description = row.Label("Description", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft).Stretch(56, 40, 2, 2);
        // The shared group ties the options together, so that picking one clears the others.
        var toggle = row.Toggle("Pick", string.Empty, group: group).Anchor(UIAnchor.Right).Pos(-6, 0).Size(28, 28);
        return row.Add<UISkillTreeExaltedDebuff>(d => d.Wire(icon.Get<Image>(), description.Get<Text>(), toggle.Get<Toggle>()))
            .Get<UISkillTreeExaltedDebuff>();
    }

    /// <summary>A stat of the distribution panel: its line, one less, the points typed and one more.</summary>
    public static UISkillTreeExaltedStat StatRow(UIBuilder parent, string name)
    {
        var row = parent.Empty(name).Height(34).Layout(preferredHeight: 34);
        // The right inset of 150 keeps the line clear of the three controls anchored to the right.
        var text = row.Label("Stat", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleLeft, wrap: false).Stretch(4, 150, 0, 0);
        var minus = row.KitButton("Minus", "-").Anchor(UIAnchor.Right).Pos(-120, 0).Size(30, 30);
        var input = row.InputField("Points", "0", ContentType.IntegerNumber).Anchor(UIAnchor.Right).Pos(-40, 0).Size(76, 30);
        var plus = row.KitButton("Plus", "+").Anchor(UIAnchor.Right).Pos(-4, 0).Size(30, 30);
        return row.Add<UISkillTreeExaltedStat>(s => s.Wire(input.Get<InputField>(), text.Get<Text>(), minus.Get<Button>(), plus.Get<Button>()))
            .Get<UISkillTreeExaltedStat>();
    }
}
