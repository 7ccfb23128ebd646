/*
 * Carries the widgets from UiTournamentInfoBuilder to UiTournamentInfo, which receives them
 * through Wire and reads them in its handlers. The required members are set together when the
 * builder has made all pages; Window alone follows later and must be set before the component is
 * created. Each nested record groups the widgets of one tab, or of the participant panel.
 */
using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>What the tournament window's builder hands it: the frame, one page per tab and each tab's own widgets.</summary>
internal sealed class UiTournamentInfoParts
{
    /// <summary>Set once the window around the parts exists.</summary>
    public UIWindow Window { get; set; } = null!;
    public required Text Title { get; init; }
    /// <summary>
    /// Covers the time in which the tab states are applied; waiting for a single tab's content is
    /// shown by that tab's page instead.
    /// </summary>
    public required GameObject GeneralSpinner { get; init; }
    public required ToggleGroup ToggleGroup { get; init; }
    /// <summary>
    /// The component indexes these by their ID, so the ids must be unique and agree with the keys
    /// of Pages.
    /// </summary>
    public required IReadOnlyList<UIBasicTab> Tabs { get; init; }
    /// <summary>The page of each tab, by tab id.</summary>
    public required IReadOnlyDictionary<int, TournamentTabPage> Pages { get; init; }
    public required InformationWidgets Information { get; init; }
    public required RegisterWidgets Register { get; init; }
    public required LeaveWidgets Leave { get; init; }
    public required PlayersWidgets Players { get; init; }
    public required EnterWidgets Enter { get; init; }
    public required SpectateWidgets Spectate { get; init; }
    public required ScheduleWidgets Schedule { get; init; }
    public required TeamsWidgets Teams { get; init; }
    public required RewardsWidgets Rewards { get; init; }
    public required ParticipantWidgets Participant { get; init; }

    public sealed record InformationWidgets(Text State, Text BracketsDisclaimer, Text BracketsDisclaimerOFF, Image[] Images,
        GameObject[] ImageSpinners, RectTransform ImageContent, Button LinkButton, CanvasGroup ScaleButtons);

    /// <summary>
    /// RequestTab hides all Groups before each request, so the answer has to show the ones it
    /// needs.
    /// </summary>
    public sealed record RegisterWidgets(CanvasGroup[] Groups, Text RegisteredCurrency, Text CurrencyAmountInventory, UINumberInput Amount,
        Text[] Disclaimers, Text PremadeSelected, UIScrollRect PremadeList, ObjectEventChannelSO SelectPremade, CanvasGroup ButtonGroup, Button Button);

    public sealed record LeaveWidgets(CanvasGroup ButtonGroup, Button Button, Text Disclaimer);

    public sealed record PlayersWidgets(UIScrollRect List, Text LabelRank, Text Registered, Text RegisteredCurrency);

    public sealed record EnterWidgets(UiTournamentScoreContainer[] Scores, Text MatchState, Text Disclaimer, CanvasGroup ButtonGroup, Button Button, Text ButtonText);

    public sealed record SpectateWidgets(Text Competitors, GameObject DisclaimerError, Text Selected, UIScrollRect List, ObjectEventChannelSO Select,
        CanvasGroup ButtonGroup, Button Button);

    public sealed record ScheduleWidgets(UIScrollRect List, Text Disclaimer);

    public sealed record TeamsWidgets(UIScrollRect List, Text RegisteredTeams, Text RegisteredTeamCount);

    /// <summary>
    /// MatchRewardGroup is switched by a flag in the answer. Without a match reward the slot is
    /// only hidden, not emptied.
    /// </summary>
    public sealed record RewardsWidgets(UIScrollRect List, GameObject MatchRewardGroup, UIItemSlot MatchRewardItem, Text Disclaimer);

    /// <summary>
    /// Show is the same channel that the match and teams pages receive, which is how they open
    /// Panel.
    /// </summary>
    public sealed record ParticipantWidgets(UintEventChannelSO Show, GameObject Panel, Text Data);
}
