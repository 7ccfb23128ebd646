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

/// <summary>The badge's look: a small red disc with the number, hung on the top right corner of its parent
/// (half outside it, so that it leaves the caption of a button under it readable).</summary>
internal static class UINotificationCountBuilder
{
    public static UINotificationCount Badge(UIBuilder parent, IntEventChannelSO channel)
    {
        var badge = parent.Image("Count", UISprites.White, new Color(0.85f, 0.15f, 0.12f)).Anchor(UIAnchor.TopRight).Pivot(0.5f, 0.5f).Pos(-4, -2)
            .Size(22, 18).RaycastTarget(false);
        var text = badge.Label("Value", string.Empty, Client.UI.UITheme.FontSizeSmall, Color.White, Engine.UI.TextAnchor.MiddleCenter, wrap: false)
            .Stretch().RaycastTarget(false).Get<Text>();
        return badge.GameObject.AddComponent<UINotificationCount>(c => c.Wire(text, channel));
    }
}
