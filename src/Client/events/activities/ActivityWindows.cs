using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>The activities' windows of the world scene and their HUD buttons, in a row at the left
/// edge above the chat, clear of the party frame and of the right edge's warnings and bars.</summary>
internal static class ActivityWindows
{
    public const float ButtonWidth = 130f, ButtonHeight = UITheme.ButtonHeight;

    /// <summary>The events' and the calendar's buttons, as wide as the shop's beside them.</summary>
    public const float EventButtonWidth = 90f;

    /// <summary>How far below the top of the screen the row starts: under the party frame's last row, above the chat's tabs.</summary>
    public const float RowTop = 690f;

    public static void Build(UIBuilder canvas, SceneContext context) => BuildSteps.RunAll(Steps(canvas, context));

    /// <summary>The build one window a step, for the world scene's stepped build.</summary>
    public static IEnumerable<Action> Steps(UIBuilder canvas, SceneContext context)
    {
        UIBuilder buttons = null!, events = null!;
        UiTournaments tournaments = null!;
        yield return () =>
        {
            buttons = canvas.Empty("ActivityButtons").Anchor(UIAnchor.TopLeft).Pivot(0, 1).Pos(12, -RowTop)
                .Size(ButtonWidth * 4 + UITheme.Spacing * 3, ButtonHeight)
                .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleLeft, controlWidth: false, controlHeight: false);
            UIHuntingLogBuilder.Build(canvas, buttons, context);
        };
        yield return () => WheelFortuneBuilder.Build(canvas, buttons, context);
        yield return () =>
        {
            // The events' buttons stand under the shop's at the top, out of the way of taps on the townsfolk,
            // far enough below them for the new-event mark that rises over their top edge.
            events = canvas.Empty("EventButtons").Anchor(UIAnchor.TopRight).Pivot(1, 1).Pos(-290, -60)
                .Size(EventButtonWidth * 2 + UITheme.Spacing, ButtonHeight)
                .HorizontalLayout(UITheme.Spacing, 0, TextAnchor.MiddleRight, controlWidth: false, controlHeight: false);
            UIEventV2Builder.Build(canvas, events, context);
        };
        yield return () => CalendarBuilder.Build(canvas, events, context);
        yield return () => UIGeodeBuilder.Build(canvas, context);
        // Tournaments: the list and the tournament's own window, and their HUD buttons.
        yield return () => tournaments = UiTournamentsBuilder.Build(canvas, context);
        yield return () =>
        {
            UiTournamentInfoBuilder.Build(canvas, context);
            TournamentHudButtons.Build(canvas, buttons, tournaments.Window);
        };
    }
}
