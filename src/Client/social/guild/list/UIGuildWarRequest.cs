using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// A war another guild declares on the own guild: who declares which kind of war, accepted or
/// refused; unanswered, it closes by itself when the time to answer runs out (nothing is sent then).
/// </summary>
internal sealed class UIGuildWarRequest : Component
{
    public const byte Declaration = 0, Notice = 1;
    public const int RequestText = 1153, KindNameText = 1436, KindText = 1441, NoticeTitleText = 236, NoticeText = 1152;

    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal Text _requestText = null!;
    [RequiredReference] internal Text _warTypeText = null!;
    Routine? _wait;

    public void Wire(UIWindow window, Text request, Text warType) => (_window, _requestText, _warTypeText) = (window, request, warType);

    public UIWindow Window => _window;
    public Text Request => _requestText;
    public Text WarType => _warTypeText;

    protected override void OnCreated() => PacketReceiver.RegisterCallback(PacketCode.GUILD_WAR_ANSWER, HandleWarAnswer);

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.GUILD_WAR_ANSWER, HandleWarAnswer);

    /// <summary>141: a declaration (the guild, the declarer, the kind and the seconds to answer) or a notice.</summary>
    public void HandleWarAnswer(InPacket packet)
    {
        switch (packet.GetUInt8())
        {
            case Declaration:
                string first = packet.GetString();
                string second = packet.GetString();
                byte kind = packet.GetUInt8();
                int seconds = packet.GetInt32();
                _requestText.SetTextAndClear(TextFormat.Format(TextManager.GetText(RequestText), Text.EscapeRichText(first), TextManager.GetText(KindNameText + kind), Text.EscapeRichText(second)));
                _warTypeText.SetTextAndClear(TextManager.GetText(KindText + kind));
                _window.Show();
                StopRoutine(_wait);
                _wait = StartRoutine(HideAfter(Math.Max(0, seconds)));
                break;
            case Notice:
                UIPopUpManager.Show(new PopUpData(NoticeTitleText, NoticeText));
                break;
        }
    }

    IEnumerator<Wait> HideAfter(int seconds)
    {
        yield return Wait.Seconds(seconds);
        _wait = null;
        _window.Hide();
    }

    public void HandleClickAccept() => Answer(GuildManager.Accept);

    public void HandleClickCancel() => Answer(GuildManager.Refuse);

    void Answer(byte answer)
    {
        StopRoutine(_wait);
        _wait = null;
        _window.Hide();
        GuildManager.SendWarAnswer(answer);
    }
}
