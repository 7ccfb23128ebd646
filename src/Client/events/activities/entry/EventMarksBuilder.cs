using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Activities;

/// <summary>
/// The small marks on the HUD's buttons that follow the events' state: the server's new-event mark on
/// the Events button, its reflection on the Calendar button, and a counter badge. The buttons under
/// them stay usable whatever the marks show.
/// </summary>
internal static class EventMarksBuilder
{
    /// <summary>Carries the server's new-event state from the Events button's mark to its reflections.</summary>
    public static readonly ChannelKey<BoolEventChannelSO> NewEventChannel = new("EventsNewEventState");

    static readonly Color MarkColour = new(0.95f, 0.72f, 0.2f);

    /// <summary>The new-event mark at the button's top right; the server shows and hides it.</summary>
    public static EventsToggleIcon NewEventMark(UIBuilder button, SceneContext context)
    {
        var mark = Mark(button, "NewEvent");
        return mark.GameObject.AddComponent<EventsToggleIcon>(i => i.Wire(mark.Get<CanvasGroup>(), context.Channel(NewEventChannel)));
    }

    /// <summary>The same mark on another button, following the Events button's.</summary>
    public static EventsToggleIconReflect NewEventReflection(UIBuilder button, SceneContext context)
    {
        var mark = Mark(button, "NewEventReflect");
        return mark.GameObject.AddComponent<EventsToggleIconReflect>(r =>
            r.Wire(mark.Get<CanvasGroup>(), context.Channel(NewEventChannel), hideWholeObject: true));
    }

    /// <summary>A number badge at the button's top right, shown while its channel's count is above 0.</summary>
    public static EventsValueToggleIconReflect CountBadge(UIBuilder button, IntEventChannelSO count)
    {
        var badge = button.Image("CountBadge", UISprites.White, new Color(0.85f, 0.15f, 0.12f)).Anchor(UIAnchor.TopRight).Pivot(0.5f, 0.5f)
            .Pos(-4, -2).Size(22, 18).RaycastTarget(false).Group();
        var text = badge.Label("Value", string.Empty, UITheme.FontSizeSmall, Color.White, TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false)
            .Stretch().RaycastTarget(false).Get<Text>();
        return badge.GameObject.AddComponent<EventsValueToggleIconReflect>(b => b.Wire(badge.Get<CanvasGroup>(), count, text, hideWholeObject: false));
    }

    // Inside the button's right edge, so it never reaches the next button of the row, and riding on its
    // top edge, above the caption's words.
    static UIBuilder Mark(UIBuilder button, string name)
    {
        var mark = button.Image(name, UISprites.White, MarkColour).Anchor(UIAnchor.TopRight).Pivot(1f, 0.5f).Pos(0, 1).Size(40, 16)
            .RaycastTarget(false).Group();
        // The HUD's smallest text size, so the mark stays readable at the smallest window.
        mark.Label("Text", "NEW", UITheme.FontSizeSmall, new Color(0.1f, 0.07f, 0.02f), TextAnchor.MiddleCenter, FontStyle.Bold, wrap: false).Stretch().RaycastTarget(false);
        return mark;
    }
}
