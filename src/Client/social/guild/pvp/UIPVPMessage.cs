using System.Globalization;
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// The banner that announces how a guild war, a duel, a battle-polo match or another PvP contest
/// ended: a picture of the result and its sound, for 5 s from the moment it shows. A new result
/// while it shows changes the picture and plays its sound but keeps the first one's 5 s.
/// </summary>
internal sealed class UIPVPMessage : Component
{
    public const float ShowSeconds = 5f;
    public const string PictureFolder = "PvpUI/";
    public const int LastManPopUpTitle = 2396, LastManPopUpText = 2415;

    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal Image _image = null!;
    [RequiredReference] internal IntEventChannelSO _displayEvent = null!;
    Routine? _close;

    public void Wire(UIWindow window, Image image, IntEventChannelSO display) => (_window, _image, _displayEvent) = (window, image, display);

    public UIWindow Window => _window;
    public Image Image => _image;
    public int LastType { get; private set; }

    /// <summary>The sound of each message type; types without one play nothing.</summary>
    public static UIClip SoundOf(int type) => type switch
    {
        1 => UIClip.BattleVictory,
        2 => UIClip.WarDefeat,
        3 or 6 => UIClip.WarHorn,
        4 => UIClip.DuelVictory,
        5 => UIClip.DuelDefeat,
        _ => UIClip.None,
    };

    protected override void OnCreated()
    {
        _displayEvent.OnEventRaised += HandleDisplay;
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        PacketReceiver.RegisterCallback(PacketCode.PVP_FINISH, HandlePvpFinish);
        PacketReceiver.RegisterCallback(PacketCode.DUEL_END, HandleDuelEnd);
        PacketReceiver.RegisterCallback(PacketCode.BATTLE_POLO_END, HandleBattlePoloEnd);
        PacketReceiver.RegisterCallback(PacketCode.LAST_MAN_STANDING_RESULT, HandleLastManStandingResult);
    }

    protected override void OnDestroyed()
    {
        _displayEvent.OnEventRaised -= HandleDisplay;
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        PacketReceiver.RemoveCallback(PacketCode.PVP_FINISH, HandlePvpFinish);
        PacketReceiver.RemoveCallback(PacketCode.DUEL_END, HandleDuelEnd);
        PacketReceiver.RemoveCallback(PacketCode.BATTLE_POLO_END, HandleBattlePoloEnd);
        PacketReceiver.RemoveCallback(PacketCode.LAST_MAN_STANDING_RESULT, HandleLastManStandingResult);
    }

    public void HandleDisplay(int type)
    {
        LastType = type;
        _image.Sprite = AssetManager.LoadSpriteFromBundle(AssetBundleID.PVPUI, PictureFolder, type.ToString(CultureInfo.InvariantCulture));
        _window.Show();
        if (SoundOf(type) is var clip and not UIClip.None)
            AudioManager.InstanceIfPresent?.Play(clip);
    }

    void HandleWindowState(bool shown)
    {
        StopRoutine(_close);
        _close = shown ? StartRoutine(CloseLater()) : null;
    }

    IEnumerator<Wait> CloseLater()
    {
        yield return MyUtil.WaitForSeconds(ShowSeconds);
        _close = null;
        _window.Hide();
    }

    /// <summary>569: the message type, then a byte no one reads.</summary>
    public void HandlePvpFinish(InPacket packet) => HandleDisplay(packet.GetUInt8());

    /// <summary>223: 1 won, 2 lost, 3 undecided; 0 and 4 carry two names and show nothing.</summary>
    public void HandleDuelEnd(InPacket packet)
    {
        byte result = packet.GetUInt8();
        switch (result)
        {
            case 0 or 4:
                packet.GetString();
                packet.GetString();
                break;
            case >= 1 and <= 3:
                HandleDisplay(result + 3);
                break;
        }
    }

    /// <summary>447: 0 → 7, 1 → 8, 3 → 9, 4 → 10; 2 shows nothing.</summary>
    public void HandleBattlePoloEnd(InPacket packet)
    {
        switch (packet.GetUInt8())
        {
            case 0: HandleDisplay(7); break;
            case 1: HandleDisplay(8); break;
            case 3: HandleDisplay(9); break;
            case 4: HandleDisplay(10); break;
        }
    }

    /// <summary>508: 0 → 7, 1 → 8; 3 carries a number shown in a pop-up instead of the banner.</summary>
    public void HandleLastManStandingResult(InPacket packet)
    {
        switch (packet.GetUInt8())
        {
            case 0: HandleDisplay(7); break;
            case 1: HandleDisplay(8); break;
            case 3:
                StringBuilderManager.AppendFormat(Data.TextManager.GetText(LastManPopUpText), packet.GetInt32());
                UIPopUpManager.Show(new PopUpData(LastManPopUpTitle, StringBuilderManager.ToString(true)));
                break;
        }
    }
}
