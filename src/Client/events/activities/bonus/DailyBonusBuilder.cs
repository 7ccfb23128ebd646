/*
 * Builds the daily-bonus interface in code and wires its components. Build makes the main window,
 * then calls BuildPopup, which receives that window and its canvas group so that the pop-up can
 * fade and close it. Both take their reward cells from Cell, which creates an empty element and
 * leaves the rest to CellOn. HudButton stands apart and makes the button that asks the server for
 * the bonus. Components are wired in the callback given when they are added, since their OnCreated
 * already uses the references.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The daily-bonus window with its seven day cells and the extra cell, the pop-up of what a claim gave, and the HUD button.</summary>
internal static class DailyBonusBuilder
{
    public const int Days = 7;
    public const float CellWidth = 96f, CellHeight = 120f;
    /// <summary>
    /// Four columns of 96 + 10 make 424 and two rows of 120 + 10 make 260. The 140 below the rows
    /// holds the notice, the check box and the claim button.
    /// </summary>
    static readonly Vector2 Size = new(4 * (CellWidth + 10) + 2 * UITheme.ContentPadding + 10, UITheme.TitleBarHeight + 2 * (CellHeight + 10) + 140);
    static readonly Vector2 PopupSize = new(4 * (CellWidth + 10) + 2 * UITheme.ContentPadding, UITheme.TitleBarHeight + CellHeight + 110);

    public static DailyBonus Build(UIBuilder canvas, SceneContext context)
    {
        // Filled in by the callback passed to Create, which has to run before Create returns
        // because the next statements build on body.
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Daily bonus", Size, c => body = c, UIWindowOptions.ForScene(context));
        // The pop-up makes the whole window invisible through this group, so one is added if the
        // window has none.
        var group = window.GameObject.GetComponent<CanvasGroup>() ?? window.GameObject.AddComponent<CanvasGroup>();
        var grid = body.Empty("Cells").Place(0, 0, 4 * (CellWidth + 10), 2 * (CellHeight + 10)).Grid(new Vector2(CellWidth, CellHeight), new Vector2(10, 10), 4);
        // Indexes 0 to 6 are the days, shown as 1 to 7, and index 7 is the extra cell. The order
        // matters: DailyBonus.SetData fills the cells by index from the packet.
        var cells = new DailyBonusReward[Days + 1];
        for (int i = 0; i <= Days; i++)
            cells[i] = Cell(grid, "Day" + i, i, i == Days);
        // Just under the two cell rows: 2 * 130 + 4 = 264, which puts the check box at 308.
        float y = 2 * (CellHeight + 10) + 4;
        var notice = body.Label("Notice", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: true).Place(0, y, Size.X - 2 * UITheme.ContentPadding, 40).Get<Text>();
        var check = body.Toggle("ShowOnLogin", "Show at login").Place(0, y + 44, 240, UITheme.ButtonHeight).Get<Toggle>();
        // The group starts at alpha 0, so no claim is offered before the server's data has
        // arrived.
        var claim = body.KitButton("Claim", "Claim", primary: true).Anchor(UIAnchor.BottomRight).Pivot(1, 0).Pos(0, 0).Size(UITheme.ButtonWidth, UITheme.ButtonHeight).Group(0f, false);
        var spinner = body.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false).Stretch().RaycastTarget(false).Active(false).GameObject;
        var bonus = window.GameObject.AddComponent<DailyBonus>(b => b.Wire(window, cells, claim.Get<Button>(), claim.Get<CanvasGroup>(), spinner, notice, check));
        BuildPopup(canvas, context, window, group);
        return bonus;
    }

    static void BuildPopup(UIBuilder canvas, SceneContext context, UIWindow parent, CanvasGroup parentGroup)
    {
        UIBuilder body = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Reward", PopupSize, c => body = c, UIWindowOptions.ForScene(context));
        var row = body.Empty("Cells").Place(0, 0, 4 * (CellWidth + 10), CellHeight).HorizontalLayout(10);
        // Four cells fill the width of PopupSize; DailyBonusRewardPopup shows no more rewards than
        // there are cells. Their ids have no effect there, as the day label stays hidden in a
        // pop-up.
        var cells = new DailyBonusReward[4];
        for (int i = 0; i < cells.Length; i++)
            cells[i] = Cell(row, "Reward" + i, i, false);
        var close = body.KitButton("Accept", "Accept", primary: true).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 0).Size(UITheme.ButtonWidth, UITheme.ButtonHeight);
        window.GameObject.AddComponent<DailyBonusRewardPopup>(p => p.Wire(window, parent, parentGroup, cells, close.Get<Button>()));
    }

    /// <summary>A reward cell: background, day label, icon, amount, check mark and border.</summary>
    public static DailyBonusReward Cell(UIBuilder parent, string name, int id, bool extra) => CellOn(parent.Empty(name), id, extra);

    /// <summary>Makes <paramref name="cell"/> a reward cell (a pool template's root, for one).</summary>
    public static DailyBonusReward CellOn(UIBuilder cell, int id, bool extra)
    {
        // The preferred size repeats the fixed one for parents that lay out their children, such
        // as the pop-up's row. Group adds the CanvasGroup that is fetched for Wire below.
        cell.Size(CellWidth, CellHeight).Layout(preferredWidth: CellWidth, preferredHeight: CellHeight).Group();
        var background = cell.Image("Background", UITheme.InsetSprite, extra ? new Color(1f, 0.85f, 0.5f) : Color.White).Stretch().RaycastTarget(false);
        // Reaches 3 units past the cell on all sides and starts inactive; SetStatusVisual switches
        // it on for a reward that can be claimed.
        var border = cell.Panel("Border", new Color(0.84f, 0.66f, 0.34f, 0.35f)).Stretch(-3, -3, -3, -3).RaycastTarget(false).Active(false);
        var day = cell.Label("Day", string.Empty, UITheme.FontSizeSmall, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false).Place(0, 4, CellWidth, 20);
        var icon = cell.Image("Item", null, Color.White, preserveAspect: true).Place((CellWidth - 56) / 2, 26, 56, 56).RaycastTarget(false);
        var count = cell.Label("Count", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleCenter, wrap: false).Place(0, 88, CellWidth, 24);
        // A transparent holder without a sprite. The text mark is its child, so switching the
        // holder on or off does the same to the mark.
        var check = cell.Image("Check", null, Color.Clear).Place(CellWidth - 30, 26, 26, 26).RaycastTarget(false);
        var checkImage = check.Get<Image>();
        var checkText = check.Label("Mark", string.Empty, UITheme.FontSizeTitle, UITheme.Positive, TextAnchor.MiddleCenter, wrap: false).Stretch().RaycastTarget(false).Get<Text>();
        // Two empty sprite slots are passed because SetData picks index 0 or 1; CheckText then
        // draws the mark in their place.
        cell.Add<DailyBonusReward>(r =>
        {
            r._id = id;
            r._isExtra = extra;
            r.Wire(cell.Get<CanvasGroup>(), background.Get<Image>(), day.Get<Text>(), icon.Get<Image>(), count.Get<Text>(), checkImage, [null, null], border.GameObject);
            r.CheckText = checkText;
        });
        return cell.Get<DailyBonusReward>();
    }

    /// <summary>The HUD button: shown while the server offers the bonus; a press asks for it.</summary>
    public static void HudButton(UIBuilder column)
    {
        // The component that shows and hides the button sits on this holder, not on the button, so
        // hiding the button does not deactivate the component that must show it again.
        var holder = column.Empty("DailyBonusButton").Size(RewardHudButtons.Width, UITheme.ButtonHeight).Layout(preferredWidth: RewardHudButtons.Width, preferredHeight: UITheme.ButtonHeight);
        var button = holder.KitButton("Open", "Daily bonus").Stretch();
        button.Add<DailyBonusButtonSend>(s => s.Wire(button.Get<Button>()));
        holder.Add<DailyBonusButton>(b => b.Wire(button.GameObject, null));
    }
}
