/*
 * Builds the upgrade window's controls and wires them to a `UISkillUpgrade` placed on the window's
 * own object. The window callback creates the title, rank list, button and spinner and hands them
 * out through locals, which the wiring then uses together with the scene's channels. The rows are
 * not made here: `RowTemplate` goes into a pool, from which `UISkillUpgrade` takes them when it is
 * created.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Combat;

/// <summary>The skill upgrade window of the world: the title, five rank rows, the upgrade button and the waiting mark.</summary>
internal static class UISkillUpgradeBuilder
{
    /// <summary>Opens the window for a skill (the skill window's upgrade button raises it).</summary>
    public static readonly ChannelKey<UshortEventChannelSO> SkillSelectChannel = new("SkillUpgradeSelect");

    /// <summary>Raised false by the skill window when it opens: the upgrade window closes.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> WindowStateChannel = new("SkillUpgradeWindowState");

    const float RowWidth = 440, RowHeight = 64, SlotSize = 52;
    static readonly Vector2 Size = new(480, 520);

    public static UISkillUpgrade Build(UIBuilder canvas, SceneContext context)
    {
        // Assigned inside the callback below, which has to run before `Create` returns, since the
        // wiring at the end reads them.
        Text title = null!;
        Transform content = null!;
        Button button = null!;
        GameObject spinner = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.SkillUpgrade, "Upgrade", Size, c =>
        {
            title = c.Label("Name", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
                .Anchor(UIAnchor.Top).Pos(0, -4).Size(Size.X - 40, 30).Get<Text>();
            // The layout places the rows without controlling their size, because
            // `UISkillUpgradeItem` sets its own size to enlarge the next rank.
            content = c.Empty("Ranks").Stretch(0, 0, 40, 56)
                .VerticalLayout(UITheme.Spacing, 0, TextAnchor.UpperCenter, controlWidth: false, controlHeight: false).RectTransform.Transform;
            // The canvas group must sit on the button's own object: the wiring fetches it from
            // there, and `UISkillUpgrade` enables or disables the button through it.
            button = c.KitButton("Upgrade", "Upgrade", primary: true).Anchor(UIAnchor.Bottom).Pos(0, 26).Size(160, UITheme.ButtonHeight)
                .Add<CanvasGroup>().Get<Button>();
            // The label covers the whole content, so it must not be a raycast target or it would
            // take the presses meant for the button beneath.
            spinner = c.Label("Spinner", "...", UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter, wrap: false)
                .Stretch().RaycastTarget(false).GameObject;
        }, UIWindowOptions.ForScene(context));
        // Only false has an effect. Opening goes through `SkillSelectChannel`, as the window needs
        // a skill to ask about.
        context.Channel(WindowStateChannel).OnEventRaised += open =>
        {
            if (!open)
                window.Hide();
        };
        return window.GameObject.AddComponent<UISkillUpgrade>(u => u.Wire(context.Channel(UIChannels.PopUp),
            context.Channel(ServiceChannels.PlayClipCommon), window, title,
            context.Channel(SkillSelectChannel), content, new UIPool { Template = RowTemplate }, button,
            button.GameObject.GetComponent<CanvasGroup>()!, spinner));
    }

    static readonly UITemplate RowTemplate = UITemplate.Build("SkillUpgradeItem", r =>
    {
        r.Size(RowWidth, RowHeight).Layout(preferredWidth: RowWidth, preferredHeight: RowHeight).Add<CanvasGroup>();
        r.Panel("Back", UITheme.Row).Stretch().RaycastTarget(false);
        var rank = r.Image("Rank", WidgetSprites.Diamond, Color.White).Anchor(UIAnchor.Left).Pos(14, 0).Size(18, 18).RaycastTarget(false);
        var slot = r.SpellSlot("Slot", out var spell, size: SlotSize, toolTip: false, dragAndDrop: false).Anchor(UIAnchor.Left).Pos(30 + SlotSize / 2, 0);
        // Found by name among the slot's direct children; `First` throws if none is called "Icon".
        // The item needs the image itself to tint it by state.
        var icon = slot.GameObject.Transform.Children.First(c => c.GameObject.Name == "Icon").GameObject.GetComponent<Image>()!;
        var marker = r.Image("Next", UITheme.ButtonSprite, new Color(1f, 0.85f, 0.4f, 0.35f)).Stretch().RaycastTarget(false)
            .With<Image>(i => i.Type = ImageType.Sliced).GameObject;
        // The insets divide the row's height of 64: the level gets 64 - 6 - 34 = 24 at the top,
        // the description 64 - 30 - 6 = 28 below it.
        var level = r.Label("RequiredLevel", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.UpperLeft, wrap: false)
            .Stretch(96, 190, 6, 34).Get<Text>();
        var description = r.Label("Description", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.LowerLeft)
            .Stretch(96, 10, 30, 6).Get<Text>();
        r.Currency("Price", out var currency, width: 170).Anchor(UIAnchor.TopRight).Pos(-95, -18);
        r.Add<UISkillUpgradeItem>(i => i.Wire(r.RectTransform, r.Get<CanvasGroup>(), spell, icon, rank.Get<Image>(), marker, currency,
            level, description));
    });
}
