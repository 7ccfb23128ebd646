/*
 * Builds the job quest interface once for a canvas: a holder with two stacked buttons, and a
 * window with title, description and a button row. Each part is created first and then handed to
 * its component, ButtonQuest or QuestWindow, through Wire. Those components do the packet work;
 * nothing here runs after building.
 */
using System.Numerics;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.World;

/// <summary>The job quest's buttons at the top right of the world interface, both hidden until the
/// server shows them, and its window.</summary>
internal static class JobQuestBuilder
{
    public const string AvailableLabel = "Quest!", CompletedLabel = "Quest done";

    public static void Build(UIBuilder canvas, SceneContext context)
    {
        BuildButtons(canvas);
        BuildWindow(canvas, context);
    }

    static ButtonQuest BuildButtons(UIBuilder canvas)
    {
        Button available = null!, completed = null!;
        // The holder's height is two buttons and one gap, which matches the second button's offset
        // of one button and one gap.
        var holder = canvas.Empty("JobQuestButtons").Anchor(UIAnchor.TopRight).Pos(-16, -96).Size(UITheme.ButtonWidth, UITheme.ButtonHeight * 2 + UITheme.Spacing);
        holder.KitButton("Available", AvailableLabel, primary: true).Place(0, 0, UITheme.ButtonWidth, UITheme.ButtonHeight).Out(out available);
        holder.KitButton("Completed", CompletedLabel, primary: true).Place(0, UITheme.ButtonHeight + UITheme.Spacing, UITheme.ButtonWidth, UITheme.ButtonHeight).Out(out completed);
        available.GameObject.SetActive(false);
        completed.GameObject.SetActive(false);
        // The component sits on the holder, which stays active while the two buttons are switched
        // on and off.
        return holder.GameObject.AddComponent<ButtonQuest>(b => b.Wire(available, completed));
    }

    static QuestWindow BuildWindow(UIBuilder canvas, SceneContext context)
    {
        // Filled inside the content callback below; Wire reads them afterwards, so the callback
        // must have run by then.
        Text title = null!, description = null!;
        Button accept = null!, close = null!;
        var window = UIWindowBuilder.Create(canvas, WindowId.None, "Job quest", new Vector2(460, 320), c =>
        {
            c.VerticalLayout(UITheme.Spacing, 0, TextAnchor.UpperCenter, controlWidth: false, controlHeight: false, expandWidth: false);
            title = c.Label("Title", "", UITheme.FontSizeHeading, UITheme.TextTitle, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false).Width(400).Get<Text>();
            description = c.Body("").Width(400).Get<Text>();
            var row = c.Empty("Buttons").Size(UITheme.ButtonWidth * 2 + UITheme.Spacing, UITheme.ButtonHeight);
            row.KitButton("Accept", "Accept", primary: true).Place(0, 0, UITheme.ButtonWidth, UITheme.ButtonHeight).Out(out accept);
            row.KitButton("Close", "Close").Place(UITheme.ButtonWidth + UITheme.Spacing, 0, UITheme.ButtonWidth, UITheme.ButtonHeight).Out(out close);
        }, UIWindowOptions.ForScene(context));
        // QuestWindow adds listeners to these controls in OnCreated, so they must be wired before
        // that.
        return window.GameObject.AddComponent<QuestWindow>(w => w.Wire(window, title, description, accept, close));
    }
}
