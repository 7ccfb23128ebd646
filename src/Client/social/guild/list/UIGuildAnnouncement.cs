using Client.Core;
using Client.Data;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>A guild announcement across the screen for the seconds the server gives, counted in real time; an empty text takes it down.</summary>
internal sealed class UIGuildAnnouncement : Component
{
    public const int TextColor = 20;

    [RequiredReference] internal Text _text = null!;
    [RequiredReference] internal GameObject _banner = null!;
    Routine? _wait;

    public void Wire(GameObject banner, Text text)
    {
        (_banner, _text) = (banner, text);
        _text.SupportRichText = false; // a guild master's words: shown as typed
    }

    public Text Text => _text;
    public bool IsShown => _banner.ActiveSelf;

    protected override void OnCreated()
    {
        _text.Color = DatabaseManager.GetColor(TextColor);
        _banner.SetActive(false);
        PacketReceiver.RegisterCallback(PacketCode.GUILD_ANNOUNCEMENT_DISPLAY, HandleDisplay);
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.GUILD_ANNOUNCEMENT_DISPLAY, HandleDisplay);

    /// <summary>552: the text and the seconds to show it.</summary>
    public void HandleDisplay(InPacket packet)
    {
        string text = packet.GetString();
        float seconds = packet.GetFloat();
        StopRoutine(_wait);
        _wait = null;
        if (string.IsNullOrEmpty(text))
        {
            _text.SetTextAndClear(string.Empty);
            _banner.SetActive(false);
            return;
        }
        _text.SetTextAndClear(text);
        _banner.SetActive(true);
        _wait = StartRoutine(HideAfter(float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f));
    }

    IEnumerator<Wait> HideAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        _wait = null;
        _banner.SetActive(false);
    }
}
