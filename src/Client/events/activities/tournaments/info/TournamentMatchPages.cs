/*
 * Builds the widgets of the tournament window's list and match pages and of the participant panel.
 * Each method lays out one page under the given builder and, apart from the fixed team setup text,
 * returns a widgets record with the parts that change later; the packet handlers of
 * UiTournamentInfo then write into those parts. Nothing here keeps state between calls. Row
 * templates and score boxes that report a choice are handed an event channel, which comes from the
 * caller or from the scene context.
 */
using Client.Core;
using Client.Items;
using Client.UI;
using Engine;
using Engine.UI;
using static Client.Events.Activities.UiTournamentInfoBuilder;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The list and match pages of the tournament window, and the panel naming the members behind a participant.</summary>
internal static class TournamentMatchPages
{
    /// <summary>
    /// Spectate resolves this key through the scene context. HandleOnSelectedSpectate expects a
    /// pick as an object array of three: a uint match id, then the two names.
    /// </summary>
    public static readonly ChannelKey<ObjectEventChannelSO> SelectSpectateChannel = new("TournamentSelectSpectate");

    public const int ConfigTeamText = 35003, SpectateNone = 35004;
    /// <summary>
    /// Height kept free above the participant list: the column labels start at 34 and are 24 high,
    /// so they end at 58 and leave a gap of 6.
    /// </summary>
    const float Header = 64;

    public static UiTournamentInfoParts.PlayersWidgets Players(UIBuilder page)
    {
        var registered = Line(page, "RegisteredParticipants", 0, 0, PageWidth / 2, 26, UITheme.FontSizeHeading, UITheme.TextTitle);
        var currency = Line(page, "RegisteredCurrency", PageWidth / 2, 0, PageWidth / 2, 26, align: TextAnchor.UpperRight);
        Line(page, "ParticipantHeader", 8, 34, 300, 24, UITheme.FontSizeSmall, UITheme.TextMuted).Value = "Participant";
        // Handed back, unlike the fixed "Participant" label, because HandleTournamentPlayerListTab
        // replaces this caption with the currency name from each packet.
        var rank = Line(page, "LabelRankParticipant", PageWidth - 260, 34, 240, 24, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.UpperRight);
        var list = page.RecyclingList("Participants", TournamentRowTemplates.Competitor(), 34).Place(0, Header, PageWidth, PageHeight - Header);
        return new UiTournamentInfoParts.PlayersWidgets(list.Get<UIScrollRect>(), rank, registered, currency);
    }

    /// <summary>
    /// Returns nothing since the text is final once built, so HandleConfigTeamTab only has to bring
    /// the page back.
    /// </summary>
    public static void ConfigTeam(UIBuilder page) =>
        Line(page, "ConfigTeam", 0, 0, PageWidth, PageHeight, UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter).Value =
            Data.TextManager.GetText(ConfigTeamText, "Your team is set up with its leader in the guild window.");

    public static UiTournamentInfoParts.EnterWidgets Enter(UIBuilder page, UintEventChannelSO show)
    {
        // The index is the side: HandleEnterTab fills entry 0 with the first competitor in the
        // packet and entry 1 with the second, so left must be built first.
        var scores = new UiTournamentScoreContainer[2];
        for (int side = 0; side < 2; side++)
        {
            var box = page.Inset("Competitor" + side).Place(side == 0 ? 40 : PageWidth - 40 - 360, 20, 360, 170);
            var name = box.Label("Name", string.Empty, UITheme.FontSizeHeading, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false).Place(10, 10, 340, 34).Get<Text>();
            var score = box.Label("Score", string.Empty, 40, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false).Place(10, 50, 340, 60).Get<Text>();
            var result = box.Label("Result", string.Empty, UITheme.FontSize, UITheme.Text, TextAnchor.MiddleCenter, wrap: false).Place(10, 114, 340, 24).Get<Text>();
            // A clear button stretched over the whole box makes the box itself clickable while its
            // texts stay visible.
            var button = box.Button("Info", null).Stretch().Color(Color.Clear).Get<Button>();
            scores[side] = box.Add<UiTournamentScoreContainer>(s => s.Wire(name, score, result, button, show)).Get<UiTournamentScoreContainer>();
        }
        // Centred by starting half its width of 120 left of the middle. It spans 70 to 130, level
        // with the scores, which start at 50 inside boxes placed at 20.
        page.Label("Versus", "VS", 44, UITheme.Accent, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false).Place(PageWidth / 2 - 60, 70, 120, 60);
        var state = Line(page, "MatchState", 0, 210, PageWidth, 56, UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter);
        var disclaimer = Line(page, "DisclaimerEnterMatch", 40, 272, PageWidth - 80, 70, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.UpperCenter);
        var enter = page.KitButton("EnterMatchButton", "Enter", primary: true).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 10)
            .Size(UITheme.ButtonWidth + 60, UITheme.ButtonHeight).Group();
        // The search includes inactive children, and First throws if the button has no text.
        // HandleEnterTab later sets this label from EnterLabel.
        var label = enter.GameObject.GetComponentsInChildren<Text>(true).First();
        return new UiTournamentInfoParts.EnterWidgets(scores, state, disclaimer, enter.Get<CanvasGroup>(), enter.Get<Button>(), label);
    }

    public static UiTournamentInfoParts.SpectateWidgets Spectate(UIBuilder page, SceneContext context)
    {
        // One channel object goes both to the row template and into the returned widgets, so the
        // rows and the window share it.
        var select = context.Channel(SelectSpectateChannel);
        var count = Line(page, "SpectateMatchCompetitors", 0, 0, PageWidth, 26, UITheme.FontSizeHeading, UITheme.TextTitle);
        var error = page.Label("SpectateMatchDisclaimerError", Data.TextManager.GetText(SpectateNone, "No match can be watched now."),
            UITheme.FontSizeHeading, UITheme.TextMuted, TextAnchor.MiddleCenter).Place(0, 120, PageWidth, 60).GameObject;
        // Stacked up from the bottom: the list ends 50 above the button's height, the line with
        // the selected match starts 8 below that, and the button takes the rest.
        var list = page.RecyclingList("Matches", TournamentRowTemplates.Spectate(select), 48).Place(0, 34, PageWidth, PageHeight - 34 - UITheme.ButtonHeight - 50);
        list.Add<ToggleGroup>();
        var selected = Line(page, "SpectateSelected", 0, PageHeight - UITheme.ButtonHeight - 42, PageWidth, 26, align: TextAnchor.MiddleCenter);
        var button = page.KitButton("SpectateMatchButton", "Watch", primary: true).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 6)
            .Size(UITheme.ButtonWidth + 40, UITheme.ButtonHeight).Group();
        return new UiTournamentInfoParts.SpectateWidgets(count, error, selected, list.Get<UIScrollRect>(), select, button.Get<CanvasGroup>(), button.Get<Button>());
    }

    public static UiTournamentInfoParts.ScheduleWidgets Schedule(UIBuilder page)
    {
        var disclaimer = Line(page, "ScheduleDisclaimer", 0, 0, PageWidth, 26, UITheme.FontSizeSmall);
        disclaimer.Value = "Times may move while earlier rounds are still being played.";
        var list = page.RecyclingList("Schedule", TournamentRowTemplates.Schedule(), 64).Place(0, 32, PageWidth, PageHeight - 32);
        return new UiTournamentInfoParts.ScheduleWidgets(list.Get<UIScrollRect>(), disclaimer);
    }

    public static UiTournamentInfoParts.TeamsWidgets Teams(UIBuilder page, UintEventChannelSO show)
    {
        var registered = Line(page, "RegisteredTeams", 0, 0, PageWidth / 2, 26, UITheme.FontSizeHeading, UITheme.TextTitle);
        var count = Line(page, "RegisteredTeamCount", PageWidth / 2, 0, PageWidth / 2, 26, align: TextAnchor.UpperRight);
        var list = page.RecyclingList("Teams", TournamentRowTemplates.Team(show), 44).Place(0, 34, PageWidth, PageHeight - 34);
        return new UiTournamentInfoParts.TeamsWidgets(list.Get<UIScrollRect>(), registered, count);
    }

    public static UiTournamentInfoParts.RewardsWidgets Rewards(UIBuilder page, SceneContext context)
    {
        var itemInfo = context.Channel(UIItemInfoBuilder.ItemInfoChannel);
        // Caption and slot sit under one parent that is returned as a single object. The
        // disclaimer beside them belongs to the page, so switching the parent off leaves it
        // visible.
        var match = page.Empty("MatchReward").Place(0, 0, PageWidth, 64);
        match.Label("Caption", "Every match won", UITheme.FontSize, UITheme.TextTitle, TextAnchor.MiddleLeft, wrap: false).Place(0, 0, 200, 64);
        match.ItemSlot("MatchRewardItem", out var slot, size: 56, dragAndDrop: false).Place(210, 4, 56, 56);
        var disclaimer = Line(page, "RewardsDisclaimer", 290, 0, PageWidth - 290, 64, UITheme.FontSizeSmall, UITheme.TextMuted, TextAnchor.MiddleLeft);
        var list = page.RecyclingList("Rewards", TournamentRowTemplates.RewardRank(itemInfo), 72).Place(0, 72, PageWidth, PageHeight - 72);
        return new UiTournamentInfoParts.RewardsWidgets(list.Get<UIScrollRect>(), match.GameObject, slot, disclaimer);
    }

    public static UiTournamentInfoParts.ParticipantWidgets Participant(UIBuilder content, UintEventChannelSO show)
    {
        var panel = content.Panel("TournamentParticipantInfoPanel", new Color(0.05f, 0.05f, 0.07f, 0.96f), UITheme.PanelSprite)
            .Anchor(UIAnchor.Center).Size(420, 320);
        // The bottom inset keeps the text clear of the close button, which starts at 10 and is
        // ButtonHeight tall, leaving 10 between them.
        var data = panel.Label("Data", string.Empty, UITheme.FontSize, Color.White, TextAnchor.UpperLeft).Stretch(16, 16, 16, UITheme.ButtonHeight + 20).Get<Text>();
        var go = panel.GameObject;
        // Closing only deactivates the panel, so the widgets stay valid and HandleParticipantInfo
        // can fill and show it again.
        panel.KitButton("Close", "Close", () => go.SetActive(false)).Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 10).Size(110, UITheme.ButtonHeight);
        return new UiTournamentInfoParts.ParticipantWidgets(show, go, data);
    }
}
