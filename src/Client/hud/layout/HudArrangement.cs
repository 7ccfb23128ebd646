using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// Keeps the HUD's bottom edge apart on screens of any shape. The layout is made for a wide screen:
/// chat at the bottom left, action bar at the bottom centre, the event banner above the bar and the
/// activities' buttons above the chat. On a narrower screen the action bar moves right, clear of the
/// chat; where even that leaves no room (portrait screens) the chat rises above the action bar and
/// the banner. The activities' buttons always stay above the chat's top, whatever its height.
/// </summary>
internal sealed class HudArrangement : Component
{
    const float Gap = 8f;

    [RequiredReference] internal RectTransform _screen = null!;
    [RequiredReference] internal RectTransform _chat = null!;
    [RequiredReference] internal RectTransform _actionBar = null!;
    [RequiredReference] internal RectTransform _banner = null!;
    internal RectTransform[] _aboveChat = [];

    // Where the builders placed them: the arrangement moves them from there.
    Vector2 _chatHome, _actionBarHome, _bannerHome;
    float[] _aboveChatHome = [];
    float _rightEdgeNeeds;
    Vector4 _last = new(float.NaN);

    public void Wire(RectTransform screen, RectTransform chat, RectTransform actionBar, RectTransform banner, RectTransform[] aboveChat,
        float rightEdgeNeeds)
    {
        _screen = screen;
        _chat = chat;
        _actionBar = actionBar;
        _banner = banner;
        _aboveChat = aboveChat;
        _rightEdgeNeeds = rightEdgeNeeds;
    }

    /// <summary>True while the chat stands above the action bar.</summary>
    public bool IsStacked { get; private set; }

    protected override void OnCreated()
    {
        _chatHome = _chat.AnchoredPosition;
        _actionBarHome = _actionBar.AnchoredPosition;
        _bannerHome = _banner.AnchoredPosition;
        _aboveChatHome = [.. _aboveChat.Select(r => r.AnchoredPosition.Y)];
        Arrange();
    }

    protected override void OnLateUpdate() => Arrange();

    void Arrange()
    {
        var size = _screen.Rect.Size;
        var key = new Vector4(size.X, size.Y, _chat.SizeDelta.X, _chat.SizeDelta.Y);
        if (key == _last)
            return;
        _last = key;
        float width = size.X, height = size.Y;
        float chatRight = _chatHome.X + _chat.SizeDelta.X;
        float barWidth = _actionBar.SizeDelta.X;
        // The bar's centre lies at the screen's centre plus its offset.
        float clearOfChat = chatRight + Gap + barWidth / 2 - width / 2;
        IsStacked = chatRight + Gap + barWidth + Gap + _rightEdgeNeeds > width;

        // Stacked, the chat stands over the action bar and the banner above it.
        float barTop = MathF.Max(_actionBarHome.Y + _actionBar.SizeDelta.Y, _bannerHome.Y + _banner.SizeDelta.Y);
        _actionBar.AnchoredPosition = _actionBarHome with { X = IsStacked ? _actionBarHome.X : MathF.Max(_actionBarHome.X, clearOfChat) };
        _chat.AnchoredPosition = _chatHome with { Y = IsStacked ? MathF.Max(_chatHome.Y, barTop + Gap) : _chatHome.Y };
        float chatTop = _chat.AnchoredPosition.Y + _chat.SizeDelta.Y;

        // The buttons above the chat are placed from the top: they move up as far as the chat's top needs.
        float chatTopFromTop = height - chatTop;
        float lowest = _aboveChat.Select((r, i) => -_aboveChatHome[i] + r.SizeDelta.Y * r.Pivot.Y).DefaultIfEmpty(0).Max();
        float lift = MathF.Max(0, lowest - (chatTopFromTop - Gap));
        for (int i = 0; i < _aboveChat.Length; i++)
            _aboveChat[i].AnchoredPosition = _aboveChat[i].AnchoredPosition with { Y = _aboveChatHome[i] + lift };
    }
}
