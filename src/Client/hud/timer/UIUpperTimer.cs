using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;
using Timer = Client.Core.Timer;

namespace Client.Hud;

/// <summary>
/// The small panel at the top of the world HUD: one clock, counting down or up, and under it a free
/// description (scores, players left, event texts). Timed events, the siege and guild wars reach it
/// through its static calls, so they need no reference to it; the timer and three score packets of
/// the game server reach it directly.
/// </summary>
internal sealed class UIUpperTimer : SingletonWindow<UIUpperTimer>
{
    public const int TeamAText = 1933, TeamBText = 1934, PlayersLeftText = 2414;
    const float TimeInterval = 0.5f, DescriptionInterval = 0.2f;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Action? OnStopTimer;
        public Action<string>? OnUpdateText;
        public Action<byte, uint>? OnStartTime;
    }

    static State S => ClientContext.Current.Get<State>();

    public static event Action? OnStopTimer { add => S.OnStopTimer += value; remove => S.OnStopTimer -= value; }
    public static event Action<string>? OnUpdateText { add => S.OnUpdateText += value; remove => S.OnUpdateText -= value; }
    public static event Action<byte, uint>? OnStartTime { add => S.OnStartTime += value; remove => S.OnStartTime -= value; }

    [RequiredReference] internal StringEventChannelSO _updateTextEvent = null!;
    [RequiredReference] internal Text TimeText = null!;
    [RequiredReference] internal GameObject _descriptionContent = null!;
    [RequiredReference] internal RectTransform _descriptionRectTransform = null!;
    [RequiredReference] internal RectTransform _descriptionTextRectTransform = null!;
    [RequiredReference] internal Text DescriptionText = null!;

    readonly Timer _timer = new();
    byte _type;
    bool _isStarted;
    Routine? _timeRoutine, _descriptionRoutine;

    public void Wire(StringEventChannelSO updateText, Text timeText, GameObject descriptionContent, RectTransform descriptionBox,
        RectTransform descriptionLabelBox, Text descriptionText)
    {
        _updateTextEvent = updateText;
        TimeText = timeText;
        _descriptionContent = descriptionContent;
        _descriptionRectTransform = descriptionBox;
        _descriptionTextRectTransform = descriptionLabelBox;
        DescriptionText = descriptionText;
    }

    public bool IsStarted => _isStarted;

    /// <summary>0 counts down, any other kind counts up.</summary>
    public byte Type => _type;

    public static void StartTimer(byte type, uint seconds) => S.OnStartTime?.Invoke(type, seconds);

    public static void StopTimer() => S.OnStopTimer?.Invoke();

    public static void UpdateText(string text) => S.OnUpdateText?.Invoke(text);

    public static void UpdateText(int textId, params object?[] args) => UpdateText(TextFormat.Format(TextManager.GetText(textId), args));

    protected override void InitInstance()
    {
        OnStopTimer += StopTime;
        OnUpdateText += SetDescription;
        OnStartTime += UpdateTime;
        UserManager.OnChangeMap += HandleMapChange;
        PacketReceiver.RegisterCallback(PacketCode.TIMER, HandleTimer);
        PacketReceiver.RegisterCallback(PacketCode.BATTLE_POLO_SCORE, HandleBattlePoloScore);
        PacketReceiver.RegisterCallback(PacketCode.LAST_MAN_STANDING_REMAINING_PLAYERS, HandleRemainingPlayers);
        PacketReceiver.RegisterCallback(PacketCode.PVP_SCORE, HandlePvPScore);
        _updateTextEvent.OnEventRaised += HandleUpdateText;
    }

    protected override void DestroyInstance()
    {
        OnStopTimer -= StopTime;
        OnUpdateText -= SetDescription;
        OnStartTime -= UpdateTime;
        UserManager.OnChangeMap -= HandleMapChange;
        PacketReceiver.RemoveCallback(PacketCode.TIMER, HandleTimer);
        PacketReceiver.RemoveCallback(PacketCode.BATTLE_POLO_SCORE, HandleBattlePoloScore);
        PacketReceiver.RemoveCallback(PacketCode.LAST_MAN_STANDING_REMAINING_PLAYERS, HandleRemainingPlayers);
        PacketReceiver.RemoveCallback(PacketCode.PVP_SCORE, HandlePvPScore);
        _updateTextEvent.OnEventRaised -= HandleUpdateText;
    }

    /// <summary>Starts or restarts the clock; 0 seconds hides the panel. A running clock keeps its routines.</summary>
    public void UpdateTime(byte type, uint seconds)
    {
        if (seconds == 0)
        {
            Hide();
            return;
        }
        Show();
        _type = type;
        _timer.Set(seconds);
        SetDescription(string.Empty);
        UpdateText();
        if (_isStarted)
            return;
        _isStarted = true;
        _timeRoutine = StartRoutine(TimeLoop());
        _descriptionRoutine = StartRoutine(DescriptionLoop());
    }

    /// <summary>A ready-made clock text (the siege's remaining time); no clock runs for it.</summary>
    public void UpdateTime(string time)
    {
        if (!IsOpen)
        {
            Show();
            SetDescription(string.Empty);
        }
        TimeText.SetTextAndClear(time);
    }

    public void SetDescription(string value)
    {
        value ??= string.Empty;
        DescriptionText.SetTextAndClear(value);
        _descriptionContent.SetActive(value.Length > 0);
    }

    void HandleUpdateText(string text) => SetDescription(text);

    public void StopTime() => Hide();

    void HandleMapChange(ushort mapId) => Hide();

    public override void Hide()
    {
        StopRoutine(_timeRoutine);
        StopRoutine(_descriptionRoutine);
        _timeRoutine = _descriptionRoutine = null;
        base.Hide();
        _isStarted = false;
    }

    /// <summary>The clock text: what is left of a count-down, or the time since the start of a count-up.</summary>
    public void UpdateText() => TimeText.SetTextAndClear(_timer.GetConverted(_type != 0));

    IEnumerator<Wait> TimeLoop()
    {
        while (_isStarted)
        {
            UpdateText();
            if (_type == 0 && _timer.Elapsed())
            {
                Hide();
                yield break;
            }
            yield return MyUtil.WaitForSeconds(TimeInterval);
        }
    }

    // The background follows the description's size.
    IEnumerator<Wait> DescriptionLoop()
    {
        while (_isStarted)
        {
            _descriptionRectTransform.SizeDelta = _descriptionTextRectTransform.Rect.Size + new System.Numerics.Vector2(20, 10);
            yield return MyUtil.WaitForSeconds(DescriptionInterval);
        }
    }

    /// <summary>Game opcode 55: kind 0 hides, 1 counts down, 2 and above count up.</summary>
    void HandleTimer(InPacket packet)
    {
        byte kind = packet.GetUInt8();
        uint seconds = packet.GetUInt32();
        if (kind == 0)
            Hide();
        else
            UpdateTime((byte)(kind - 1), seconds);
    }

    /// <summary>Game opcode 444: the two teams' scores; a side above 1 lists team B first.</summary>
    void HandleBattlePoloScore(InPacket packet)
    {
        int a = packet.GetInt32();
        int b = packet.GetInt32();
        byte side = packet.GetUInt8();
        var lineA = ScoreLine(ItemColorType.LOW_LEVEL, TextManager.GetText(TeamAText), a);
        var lineB = ScoreLine(ItemColorType.OPTION, TextManager.GetText(TeamBText), b);
        SetDescription(side > 1 ? lineB + "<br>" + lineA : lineA + "<br>" + lineB);
    }

    /// <summary>Game opcode 507: players still standing.</summary>
    void HandleRemainingPlayers(InPacket packet) =>
        SetDescription(TextFormat.Format(TextManager.GetText(PlayersLeftText), packet.GetInt32()));

    /// <summary>Game opcode 568: two named scores in their colour classes.</summary>
    void HandlePvPScore(InPacket packet)
    {
        int score1 = packet.GetInt32();
        int score2 = packet.GetInt32();
        var name1 = packet.GetString();
        var name2 = packet.GetString();
        byte color1 = packet.GetUInt8();
        byte color2 = packet.GetUInt8();
        // The names are the players' own: shown as written, never read as tags.
        SetDescription(ScoreLine(color1, Text.EscapeRichText(name1), score1) + "<br>" + ScoreLine(color2, Text.EscapeRichText(name2), score2));
    }

    static string ScoreLine(byte colorClass, string name, int score) =>
        "<color=#" + ItemColorType.GetColorString(colorClass) + ">" + name + ": "
        + score.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>";
}
