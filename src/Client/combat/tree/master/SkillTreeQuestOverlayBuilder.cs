/*
 * Builds the hidden quest overlay of a skill tree tab and returns the four handles its owner needs
 * to fill, show and answer it. `Build` lays out the box, heading, list and button, and pairs the
 * list with a new pool whose rows come from the shared `Row` template.
 */
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Combat;

/// <summary>The overlay of a skill tree tab that lists the job quests the tree still asks for, with the button that opens them.</summary>
internal static class SkillTreeQuestOverlayBuilder
{
    const float RowHeight = 34;

    internal sealed record Overlay(GameObject Root, ScrollRect ScrollRect, UIPool Pool, Button RequirementButton);

    public static Overlay Build(UIBuilder page, string title)
    {
        // Starts inactive, so nothing shows until the owner activates the returned root.
        var root = page.Panel("QuestOverlay", new Color(0.05f, 0.05f, 0.07f, 0.82f)).Stretch().Active(false);
        var box = root.Panel("Box", Color.White, UITheme.PanelSprite).Anchor(UIAnchor.Center).Size(420, 360);
        box.Heading(title).Band(UIAnchor.StretchTop, 30).Pos(0, -12).With<Text>(t => t.Alignment = TextAnchor.MiddleCenter);
        var scroll = box.ScrollView("Quests", vertical: true, spacing: 4, padding: 6).Stretch(16, 16, 52, 64);
        // The layout sets the width of the rows but not their height, which is why the template
        // gives each row `RowHeight` itself.
        scroll.ScrollContent.VerticalLayout(4, 6, TextAnchor.UpperLeft, controlWidth: true, controlHeight: false, expandWidth: true, expandHeight: false);
        var button = box.KitButton("Requirement", "Job quests", primary: true).Anchor(UIAnchor.Bottom).Pos(0, 14).Size(180, UITheme.ButtonHeight);
        return new Overlay(root.GameObject, scroll.Get<ScrollRect>(), new UIPool { Template = Row }, button.Get<Button>());
    }

    /// <summary>
    /// Built once, when the class is initialized, and shared by the pools of all overlays; a change
    /// here reaches each tab that uses this builder.
    /// </summary>
    static readonly UITemplate Row = UITemplate.Build("SkillTreeQuest", r =>
    {
        r.Height(RowHeight).Layout(preferredHeight: RowHeight);
        r.Image("Box", WidgetSprites.SlotFrame, UITheme.Text).Anchor(UIAnchor.Left).Pos(4, 0).Size(22, 22).RaycastTarget(false);
        var check = r.Image("Check", WidgetSprites.Diamond, UITheme.Accent).Anchor(UIAnchor.Left).Pos(7, 0).Size(16, 16).RaycastTarget(false);
        var text = r.Label("Name", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleLeft, wrap: false).Stretch(36, 4, 0, 0).Get<Text>();
        // The quest item receives the check mark's object rather than its image, so the mark can
        // be switched on and off while the box behind it stays.
        r.Add<UIQuestItem>(q => q.Wire(text, check.GameObject));
    });
}
