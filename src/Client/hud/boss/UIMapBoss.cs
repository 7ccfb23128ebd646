using Client.Core;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>The map boss's return countdown, in minutes; the server starts it and the client counts one second a tick.</summary>
internal sealed class UIMapBoss : Component
{
    [RequiredReference] internal NestedCanvas _canvas = null!;
    [RequiredReference] internal Text _timeText = null!;

    int _remaining_time;
    float _time;
    bool _enabled;

    public void Wire(NestedCanvas canvas, Text timeText)
    {
        _canvas = canvas;
        _timeText = timeText;
    }

    public bool IsShown => _enabled;

    public string TimeText => _timeText.Value;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.MINIMAP_BOSS, HandleMinimapBoss);
        UserManager.OnChangeMap += HandleMapChange;
        Hide();
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.MINIMAP_BOSS, HandleMinimapBoss);
        UserManager.OnChangeMap -= HandleMapChange;
    }

    /// <summary>MINIMAP_BOSS: an empty body, the flag or no seconds hide; otherwise the countdown starts again.</summary>
    void HandleMinimapBoss(InPacket packet)
    {
        if (packet.IsEmpty)
        {
            Hide();
            return;
        }
        bool flag = packet.GetBool();
        uint seconds = packet.GetUInt32();
        _remaining_time = (int)Math.Min(seconds, int.MaxValue);
        if (flag || seconds == 0)
        {
            Hide();
            return;
        }
        _enabled = true;
        _canvas.Enabled = true;
        // The first tick comes on the next frame, however early in the run.
        _time = float.NegativeInfinity;
    }

    protected override void OnUpdate()
    {
        if (!_enabled || Time.Time - _time < 1f)
            return;
        _time = (float)Time.Time;
        _timeText.Value = MyUtil.SecToString(_remaining_time, false);
        if (_remaining_time-- <= 1)
            Hide();
    }

    void HandleMapChange(ushort mapId) => Hide();

    void Hide()
    {
        _enabled = false;
        _canvas.Enabled = false;
    }
}
