using System.Globalization;
using Client.Core;
using Engine;
using Engine.UI;
using Client.UI;

namespace Client.Social;

/// <summary>A number badge: shows the count of its channel while it is above 0 (unread notifications, mails, waiting friend requests).</summary>
internal sealed class UINotificationCount : Component
{
    [RequiredReference] Text _countText = null!;
    [RequiredReference] IntEventChannelSO _countEvent = null!;

    public void Wire(Text countText, IntEventChannelSO countEvent) => (_countText, _countEvent) = (countText, countEvent);

    public string Count => _countText.Value;

    protected override void OnCreated()
    {
        _countEvent.OnEventRaised += HandleCount;
        GameObject.SetActive(false);
    }

    protected override void OnDestroyed() => _countEvent.OnEventRaised -= HandleCount;

    void HandleCount(int count)
    {
        if (count > 0)
            _countText.Value = count.ToString(CultureInfo.InvariantCulture);
        GameObject.SetActive(count > 0);
    }
}

/// <summary>The badge's look: a small red disc with the number, at the top right of its parent.</summary>
internal static class UINotificationCountBuilder
{
    const float Width = 24;

    /// <summary>A count at the top right of <paramref name="parent"/>; the caption already there keeps clear of it.</summary>
    public static UINotificationCount Badge(UIBuilder parent, IntEventChannelSO channel)
    {
        if (parent.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } caption
            && caption.GameObject.GetComponent<RectTransform>() is { } area)
            area.OffsetMax = area.OffsetMax with { X = area.OffsetMax.X - Width };
        var badge = parent.Image("Count", UISprites.White, new Color(0.85f, 0.15f, 0.12f)).Anchor(UIAnchor.TopRight).Pos(-2, -2).Size(Width, 20)
            .RaycastTarget(false);
        var text = badge.Label("Value", string.Empty, Client.UI.UITheme.FontSizeSmall, Color.White, Engine.UI.TextAnchor.MiddleCenter, wrap: false)
            .Stretch().RaycastTarget(false).Get<Text>();
        return badge.GameObject.AddComponent<UINotificationCount>(c => c.Wire(text, channel));
    }
}
