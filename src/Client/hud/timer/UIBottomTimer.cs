using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// A one-line countdown at the bottom of the HUD to a moment the server announces, framed by a text
/// the server names. It hides when the time is up or the character changes map.
/// </summary>
internal sealed class UIBottomTimer : Component
{
    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal Text TimeText = null!;

    int _textId;
    // The end moment on the real clock: the server counts real seconds, and game time falls behind
    // them whenever a long frame is cut short. Kept in double so a short count is not cut by rounding.
    double _timer;
    Routine? _routine;

    public void Wire(UIWindow window, Text timeText)
    {
        _window = window;
        TimeText = timeText;
    }

    public bool IsShown => _window.IsOpen;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.EVENT_TIMER, HandleEventTimer);
        UserManager.OnChangeMap += HandleMapChange;
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.EVENT_TIMER, HandleEventTimer);
        UserManager.OnChangeMap -= HandleMapChange;
    }

    protected override void OnDisabled() => _routine = null;

    public void StartTimer(uint seconds, int textId)
    {
        bool wasHidden = !_window.IsOpen;
        _timer = Time.RealTime + seconds;
        _textId = textId;
        _window.Show();
        UpdateText();
        if (wasHidden && _window.IsOpen && _routine is null)
            _routine = StartRoutine(Refresh());
    }

    public void UpdateText()
    {
        long remaining = (long)Math.Max(0d, _timer - Time.RealTime);
        if (remaining == 0)
        {
            Hide();
            return;
        }
        string text = TextFormat.Format(TextManager.GetText(_textId), MyUtil.SecToString(remaining, true));
        if (TimeText.Value != text)
            TimeText.Value = text;
    }

    /// <summary>EVENT_TIMER: 0 seconds hide the panel, others count down to now plus the seconds.</summary>
    void HandleEventTimer(InPacket packet)
    {
        int textId = packet.GetInt32();
        uint seconds = packet.GetUInt32();
        if (seconds == 0)
            Hide();
        else
            StartTimer(seconds, textId);
    }

    void HandleMapChange(ushort mapId) => Hide();

    void Hide()
    {
        StopRoutine(_routine);
        _routine = null;
        _window.Hide();
    }

    IEnumerator<Wait> Refresh()
    {
        while (_window.IsOpen)
        {
            UpdateText();
            yield return MyUtil.WaitForSeconds(1f);
        }
        _routine = null;
    }
}
