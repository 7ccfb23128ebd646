/*
 * Defines the looks of the rows in the tournament window's lists, one template per kind of row.
 * Each method sets the row height, lays its graphics down from back to front, and ends by wiring
 * them into the row component that fills them from a model. The texts start empty and the emblems
 * without a sprite, so a row shows its data only after UpdateView. Rows that report a choice or a
 * click get their event channel as a parameter and pass it on to Wire.
 */
using Client.Core;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The rows of the tournament window's lists.</summary>
internal static class TournamentRowTemplates
{
    /// <summary>
    /// Every horizontal position below derives from this width, so a change of the page width moves
    /// the right-hand columns along.
    /// </summary>
    const float Width = UiTournamentInfoBuilder.PageWidth - 24;
    static readonly Color Selected = new(0.84f, 0.66f, 0.34f, 0.28f);

    /// <summary>
    /// The label is as high as the row and starts at y 0, so the middle anchors centre it
    /// vertically. It takes no raycasts, which leaves pointer input to the graphic behind it. A
    /// null size means UITheme.FontSize.
    /// </summary>
    static Text Label(UIBuilder r, string name, float x, float w, float h, float? size = null, TextAnchor align = TextAnchor.MiddleLeft) =>
        r.Label(name, string.Empty, size ?? UITheme.FontSize, Color.White, align, wrap: false).Place(x, 0, w, h).RaycastTarget(false).Get<Text>();

    /// <summary>
    /// Adds the selection tint and the toggle that shows it. Call it after the background and
    /// before the texts and images, because creation order decides what lies on top and the tint
    /// belongs between them.
    /// </summary>
    static Toggle ToggleOn(UIBuilder r, Image background)
    {
        var selected = r.Image("Selected", UISprites.White, Selected).Stretch().RaycastTarget(false);
        return r.GameObject.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = background;
            t.Graphic = selected.Get<Image>();
            // Sets the initial state without notifying, so no listener takes a new row for a
            // choice.
            t.SetIsOnWithoutNotify(false);
        });
    }

    public static UITemplate Premade(ObjectEventChannelSO select) => UITemplate.Build("UiTournamentPremadeTabItem", r =>
    {
        const float h = 44;
        r.Height(h).Layout(preferredHeight: h);
        var background = r.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        var toggle = ToggleOn(r, background);
        // 32 in a 44 high row leaves a margin of 6 above and below.
        var image = r.Image("Emblem", null, Color.White).Place(6, 6, 32, 32).RaycastTarget(false).Get<Image>();
        var name = Label(r, "Name", 46, 300, h);
        var lockIcon = r.Label("Lock", "locked", UITheme.FontSizeSmall, UITheme.Negative, TextAnchor.MiddleRight, wrap: false).Place(300, 0, 100, h)
            .RaycastTarget(false).GameObject;
        r.Add<UiTournamentPremadeTabItem>(i => i.Wire(select, toggle, name, image, lockIcon));
    });

    public static UITemplate Spectate(ObjectEventChannelSO select) => UITemplate.Build("UiTournamentSpectateTabItem", r =>
    {
        const float h = 48;
        r.Height(h).Layout(preferredHeight: h);
        var background = r.Image("Background", UISprites.White, UITheme.Row).Stretch().Get<Image>();
        var toggle = ToggleOn(r, background);
        var imageA = r.Image("EmblemA", null, Color.White).Place(8, 8, 32, 32).RaycastTarget(false).Get<Image>();
        // The two sides mirror each other around the centre: this name ends at Width / 2 - 62, the
        // VS label spans Width / 2 - 40 to Width / 2 + 40, and the second name runs from Width / 2
        // + 60 to Width - 50, aligned right towards its emblem.
        var nameA = Label(r, "NameA", 48, Width / 2 - 110, h);
        r.Label("Versus", "VS", UITheme.FontSizeHeading, UITheme.Accent, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Place(Width / 2 - 40, 0, 80, h).RaycastTarget(false);
        var nameB = Label(r, "NameB", Width / 2 + 60, Width / 2 - 110, h, align: TextAnchor.MiddleRight);
        var imageB = r.Image("EmblemB", null, Color.White).Place(Width - 40, 8, 32, 32).RaycastTarget(false).Get<Image>();
        r.Add<UiTournamentSpectateTabItem>(i => i.Wire(select, toggle, nameA, imageA, nameB, imageB));
    });

    public static UITemplate Competitor() => UITemplate.Build("UiTournamentCompetitor", r =>
    {
        const float h = 34;
        r.Height(h).Layout(preferredHeight: h);
        r.Image("Row", UISprites.White, UITheme.Row).Stretch().RaycastTarget(false);
        // The green has alpha 0, so it is invisible until UiTournamentCompetitor raises the alpha
        // for the active participant. It is a separate image so that the plain row colour beneath
        // stays as it is.
        var background = r.Image("Background", UISprites.White, new Color(0.3f, 0.8f, 0.4f, 0f)).Stretch().RaycastTarget(false).Get<Image>();
        var name = Label(r, "Name", 8, Width - 200, h);
        // Ends at Width - 10, while the name ends at Width - 192, so long values and names do not
        // run into each other's boxes.
        var ranking = Label(r, "Ranking", Width - 190, 180, h, align: TextAnchor.MiddleRight);
        r.Add<UiTournamentCompetitor>(i => i.Wire(name, ranking, background));
    });

    public static UITemplate Team(UintEventChannelSO show) => UITemplate.Build("UiTournamentTeamItem", r =>
    {
        const float h = 44;
        r.Height(h).Layout(preferredHeight: h);
        r.Image("Row", UISprites.White, UITheme.Row).Stretch().RaycastTarget(false);
        var background = r.Image("Background", UISprites.White, new Color(0.3f, 0.8f, 0.4f, 0f)).Stretch().RaycastTarget(false).Get<Image>();
        var icon = r.Image("Emblem", null, Color.White).Place(6, 6, 32, 32).RaycastTarget(false).Get<Image>();
        var name = Label(r, "Name", 46, Width - 240, h);
        var ranking = Label(r, "Ranking", Width - 190, 180, h, align: TextAnchor.MiddleRight);
        // Transparent, stretched over the whole row and added last, so a click anywhere on the row
        // reaches it; the graphics beneath have raycasts off.
        var button = r.Button("Members", null).Stretch().Color(Color.Clear).Get<Button>();
        r.Add<UiTournamentTeamItem>(i => i.Wire(icon, name, ranking, background, button, show));
    });

    public static UITemplate Schedule() => UITemplate.Build("UiTournamentScheduleItem", r =>
    {
        const float h = 64;
        r.Height(h).Layout(preferredHeight: h);
        r.Image("Row", UISprites.White, UITheme.Row).Stretch().RaycastTarget(false);
        // The title takes 4 to 32 of the 64 high row; the date and the remaining time share the
        // line from 34 to 58.
        var title = r.Label("Title", string.Empty, UITheme.FontSize, Color.White, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false).Place(10, 4, Width - 20, 28)
            .RaycastTarget(false).Get<Text>();
        var date = r.Label("Date", string.Empty, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft, wrap: false).Place(10, 34, Width / 2, 24)
            .RaycastTarget(false).Get<Text>();
        var remaining = r.Label("Remaining", string.Empty, UITheme.FontSizeSmall, UITheme.TextTitle, TextAnchor.MiddleRight, wrap: false)
            .Place(Width / 2, 34, Width / 2 - 10, 24).RaycastTarget(false).Get<Text>();
        r.Add<UiTournamentScheduleItem>(i => i.Wire(title, date, remaining));
    });

    public static UITemplate RewardRank(ItemEventChannelSO itemInfo) => UITemplate.Build("UiTournamentRewardRankItem", r =>
    {
        // A slot of 56 in a row of 72 leaves 8 above and below, which is the y used for the frame
        // and the rewards.
        const float h = 72, slot = 56;
        r.Height(h).Layout(preferredHeight: h);
        r.Image("Row", UISprites.White, UITheme.Row).Stretch().RaycastTarget(false);
        var frame = r.Image("Frame", null, Color.White).Place(8, 8, slot, slot).RaycastTarget(false).Get<Image>();
        var rank = r.Label("Rank", string.Empty, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleLeft, FontStyle.Bold, wrap: false)
            .Place(72, 0, 150, h).RaycastTarget(false).Get<Text>();
        // The layout only positions the slots and leaves their size alone, so they keep the size
        // given to the slot template below.
        var content = r.Empty("Rewards").Place(230, 8, Width - 240, slot).HorizontalLayout(6, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
        var pool = new UIPool { Template = RewardKit.SimpleSlot("RewardSlot", slot, itemInfo) };
        var transform = content.GameObject.Transform;
        r.Add<UiTournamentRewardRankItem>(i => i.Wire(frame, transform, pool, rank));
    });
}
