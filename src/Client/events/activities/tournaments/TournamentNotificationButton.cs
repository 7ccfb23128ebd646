using Client.Core;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// The HUD's tournament notice: the server shows it for a number of seconds (a match about to
/// start); it hides itself when they have run out, and its label counts them down.
/// </summary>
internal sealed class TournamentNotificationButton : Component
{
    /// <summary>"Tournament {0}": the label with the time left.</summary>
    public const int CountdownText = 35000;

    public BoolEventChannelSO? _reflectBoolEventChannelSo;
    Text? _label;
    Routine? _timerC;

    public void Wire(BoolEventChannelSO? reflect, Text? label) => (_reflectBoolEventChannelSo, _label) = (reflect, label);

    public string Label => _label?.Value ?? string.Empty;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.TOURNAMENT_NOTIFICATION_SHOW, SetState);
        GameObject.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.TOURNAMENT_NOTIFICATION_SHOW, SetState);
        _reflectBoolEventChannelSo = null;
    }

    public void SetState(InPacket packet)
    {
        long seconds = packet.GetInt64();
        StopRoutine(_timerC);
        _timerC = null;
        if (seconds <= 0)
        {
            GameObject.SetActive(false);
            _reflectBoolEventChannelSo?.RaiseEvent(false);
            return;
        }
        GameObject.SetActive(true);
        _reflectBoolEventChannelSo?.RaiseEvent(true);
        _timerC = StartRoutine(Timer(seconds));
    }

    /// <summary>Minutes and seconds under an hour ("00:38"), the full clock text above.</summary>
    public static string Clock(long seconds) => seconds < 3600
        ? (seconds / 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ":" + (seconds % 60).ToString("00", System.Globalization.CultureInfo.InvariantCulture)
        : MyUtil.SecToStringNoText(seconds);

    IEnumerator<Wait> Timer(long seconds)
    {
        double end = Time.Time + seconds;
        for (long left = seconds; left > 0; left = (long)Math.Ceiling(end - Time.Time))
        {
            _label?.SetTextAndClear(TournamentTexts.General(CountdownText, Clock(left)));
            yield return MyUtil.WaitForSeconds((float)Math.Min(1.0, end - Time.Time));
        }
        _timerC = null;
        GameObject.SetActive(false);
        _reflectBoolEventChannelSo?.RaiseEvent(false);
    }
}
