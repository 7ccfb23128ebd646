/*
 * Builds the simulacrum panel from a template that is inactive from the start. Layout places the
 * rows and the track, then adds the component and wires the finished parts into it; Build makes an
 * instance under the given parent and returns that component. The wiring comes last because the
 * panel takes the track's width from it.
 */
using Client.UI;
using Engine;
using Engine.UI;
using TextAnchor = Engine.UI.TextAnchor;

namespace Client.Events.Siege;

/// <summary>The simulacrum panel's objects: its name, the enemy count, the track with its fill and
/// markers, and the time left. The right side area places it; it starts hidden.</summary>
internal static class UiSimulacrumInformationBuilder
{
    /// <summary>
    /// From the top, the name takes 6 to 26, the count 28 to 48 and the track 58 to 70; the time,
    /// set from the bottom, takes 84 to 104 of the 112.
    /// </summary>
    public const float Width = 300f, Height = 112f, TrackWidth = 260f, TrackHeight = 12f;
    public const int PlayerMarkers = 5;

    public static UiSimulacrumInformation Build(Transform? parent)
    {
        var root = UITemplate.Build("UiSimulacrumInformation", Layout, active: false).Instantiate(parent);
        return root.GetComponent<UiSimulacrumInformation>()!;
    }

    static void Layout(UIBuilder r)
    {
        r.Size(Width, Height);
        r.Image("Background", UITheme.PanelSprite, Color.White).Stretch().RaycastTarget(false);
        r.Label("Name", EventManager.GetEventName(EventID.SIMULACRUM), UITheme.FontSizeSmall, UITheme.TextTitle, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -6).Size(Width - 20, 20).RaycastTarget(false);
        var count = r.Label("EnemyCount", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Top).Pivot(0.5f, 1).Pos(0, -28).Size(Width - 20, 20).RaycastTarget(false);
        var track = r.Image("Track", UISprites.White, new Color(0f, 0f, 0f, 0.55f)).Anchor(UIAnchor.Top).Pivot(0.5f, 1)
            .Pos(0, -58).Size(TrackWidth, TrackHeight).RaycastTarget(false);
        var fill = track.Image("Fill", UISprites.White, Color.White).Stretch().RaycastTarget(false);
        var fillImage = fill.Get<Image>();
        // As a filled image it keeps the track's full size and shows only the share given by
        // FillAmount, so progress needs no resizing.
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0f;
        var markers = new RectTransform[PlayerMarkers];
        // Anchored at the track's left edge with a centred pivot, so a marker's x is its centre's
        // distance from that edge: 0 is the start and 260 the end.
        for (int i = 0; i < PlayerMarkers; i++)
            markers[i] = track.Image("Player " + i, UISprites.White, UITheme.Positive).Anchor(UIAnchor.Left).Pivot(0.5f, 0.5f)
                .Pos(0, 0).Size(6, TrackHeight + 8).RaycastTarget(false).RectTransform;
        var boss = track.Image("Boss", UISprites.White, UITheme.Negative).Anchor(UIAnchor.Left).Pivot(0.5f, 0f)
            .Pos(0, 0).Size(12, 12).RaycastTarget(false).RectTransform;
        var time = r.Label("Time", string.Empty, UITheme.FontSizeSmall, UITheme.Text, TextAnchor.MiddleCenter, wrap: false)
            .Anchor(UIAnchor.Bottom).Pivot(0.5f, 0).Pos(0, 8).Size(Width - 20, 20).RaycastTarget(false);
        r.Add<UiSimulacrumInformation>(p => p.Wire(count.Get<Text>(), time.Get<Text>(), track.RectTransform, fillImage, boss, markers));
    }
}
