/*
 * Turns the simulacrum's messages into a HUD panel and runs its countdown. Count, progress and
 * marker messages write straight to the wired objects, and percentages become distances along the
 * track through the width taken in Wire. The time works apart from them: StartTime sets the timer
 * and the started flag, and a routine rewrites the text until the time is up or the flag falls.
 * The flag outlives a disabled panel while the routine doesn't, so enabling the panel starts a new
 * one.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Hud;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>
/// The simulacrum's HUD panel: the enemies left, a track whose fill is the enemies' progress with the
/// players and the boss marked on it, and the time the event has left; its result shows in a pop-up.
/// The HUD's right side area shows, hides and starts it; its handlers live as long as it does.
/// </summary>
internal sealed class UiSimulacrumInformation : Component, ISimulacrumPanel
{
    public const float TimeRefresh = 0.5f;
    public const float BossMarkerY = 5f;

    [RequiredReference] Text _enemyUnitCount = null!;
    [RequiredReference] Text _timeText = null!;
    [RequiredReference] RectTransform _sliderContent = null!;
    [RequiredReference] Image _sliderFill = null!;
    [RequiredReference] RectTransform _bossMarker = null!;
    RectTransform[] _playerMarkers = [];
    /// <summary>
    /// Indexed by the enemy count: none takes the first colour, one the second, and two or more the
    /// same third and fourth.
    /// </summary>
    readonly Color[] _colorState =
    [
        ItemColorType.GetColor(ItemColorType.LEVEL), ItemColorType.GetColor(ItemColorType.TOOLTIP),
        ItemColorType.GetColor(ItemColorType.LOW_LEVEL), ItemColorType.GetColor(ItemColorType.LOW_LEVEL),
    ];
    float _maxWidth;
    readonly Core.Timer _timer = new();
    bool _isStarted;
    /// <summary>
    /// Non-null while a countdown routine is under way; StartTime and OnEnabled check it so that
    /// two never run at once.
    /// </summary>
    Routine? _countdown;

    public void Wire(Text enemyUnitCount, Text timeText, RectTransform sliderContent, Image sliderFill, RectTransform bossMarker, RectTransform[] playerMarkers)
    {
        (_enemyUnitCount, _timeText, _sliderContent, _sliderFill, _bossMarker, _playerMarkers) =
            (enemyUnitCount, timeText, sliderContent, sliderFill, bossMarker, playerMarkers);
        // Read once, so the track must have its size before Wire is called, and a later resize
        // does not move the markers' scale.
        _maxWidth = sliderContent.SizeDelta.X;
    }

    public GameObject Root => GameObject;

    /// <summary>
    /// Setting this changes the flag alone: false ends a running countdown at its next wake, and
    /// true starts no routine by itself.
    /// </summary>
    public bool IsStarted { get => _isStarted; set => _isStarted = value; }

    public string EnemyText => _enemyUnitCount.Value;
    public string TimeText => _timeText.Value;
    public float Fill => _sliderFill.FillAmount;
    public Color FillColor => _sliderFill.Color;
    public IReadOnlyList<RectTransform> PlayerMarkers => _playerMarkers;
    public RectTransform BossMarker => _bossMarker;
    public float MaxWidth => _maxWidth;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.SIMULACRUM_ENEMIES_COUNT, HandleEnemiesCount);
        PacketReceiver.RegisterCallback(PacketCode.SIMULACRUM_ENEMIES_POSITION, HandleEnemiesPosition);
        PacketReceiver.RegisterCallback(PacketCode.SIMULACRUM_PLAYERS_POSITION, HandlePlayersPosition);
        PacketReceiver.RegisterCallback(PacketCode.SIMULACRUM_BOSS_POSITION, HandleBossPosition);
        PacketReceiver.RegisterCallback(PacketCode.SIMULACRUM_RESULT, HandleResult);
        ClearUiData();
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.SIMULACRUM_ENEMIES_COUNT, HandleEnemiesCount);
        PacketReceiver.RemoveCallback(PacketCode.SIMULACRUM_ENEMIES_POSITION, HandleEnemiesPosition);
        PacketReceiver.RemoveCallback(PacketCode.SIMULACRUM_PLAYERS_POSITION, HandlePlayersPosition);
        PacketReceiver.RemoveCallback(PacketCode.SIMULACRUM_BOSS_POSITION, HandleBossPosition);
        PacketReceiver.RemoveCallback(PacketCode.SIMULACRUM_RESULT, HandleResult);
    }

    protected override void OnEnabled()
    {
        if (_isStarted && _countdown is null)
            _countdown = StartRoutine(Countdown());
    }

    // A disabled panel's countdown stops (not pauses): enabling it again writes the time at once.
    protected override void OnDisabled()
    {
        // The stopped routine never reaches its own last line, so the field is emptied here; left
        // filled, it would keep OnEnabled from starting another.
        StopRoutine(_countdown);
        _countdown = null;
    }

    /// <summary>
    /// Puts the texts, the fill's colour and the markers back to empty; the fill amount, the timer
    /// and the started flag stay as they are.
    /// </summary>
    public void ClearUiData()
    {
        SetEnemyCount(0);
        _timeText.Value = string.Empty;
        foreach (var marker in _playerMarkers)
            marker.GameObject.SetActive(false);
        _bossMarker.GameObject.SetActive(false);
    }

    public void StartTime(uint seconds)
    {
        _timer.Set(seconds);
        WriteTime();
        // A countdown already started goes on with the new time, as it reads the same timer.
        if (_isStarted)
            return;
        _isStarted = true;
        // On a disabled panel only the flag is set, and OnEnabled starts the routine. After
        // StopTime and a quick StartTime the old routine may still be waiting; it finds the flag
        // up again and carries on.
        if (IsActiveAndEnabled && _countdown is null)
            _countdown = StartRoutine(Countdown());
    }

    public void StopTime() => _isStarted = false;

    void HandleEnemiesCount(InPacket packet) => SetEnemyCount(packet.GetUInt8());

    void SetEnemyCount(int count)
    {
        _enemyUnitCount.Value = TextFormat.Format(TextManager.GetText(2236), count);
        // Four colours, for none to three enemies; more keep the last.
        _sliderFill.Color = _colorState[Math.Min(count, _colorState.Length - 1)];
    }

    void HandleEnemiesPosition(InPacket packet) => _sliderFill.FillAmount = packet.GetUInt8() / 100f;

    void HandlePlayersPosition(InPacket packet)
    {
        // The message lists only the players to show, so all markers are hidden first; with two
        // positions, the third marker and later ones stay hidden.
        foreach (var marker in _playerMarkers)
            marker.GameObject.SetActive(false);
        // Positions beyond the layout's markers are read and not shown.
        for (int i = 0; !packet.IsEmpty; i++)
        {
            byte percent = packet.GetUInt8();
            if (i >= _playerMarkers.Length)
                continue;
            // With a track 260 wide, 50 percent puts the marker 130 from the left edge.
            _playerMarkers[i].AnchoredPosition = new Vector2(_maxWidth * percent / 100f, 0f);
            _playerMarkers[i].GameObject.SetActive(true);
        }
    }

    void HandleBossPosition(InPacket packet)
    {
        byte percent = packet.GetUInt8();
        // 255 is no percentage but the sign that there is no boss to mark.
        if (percent == 255)
        {
            _bossMarker.GameObject.SetActive(false);
            return;
        }
        _bossMarker.AnchoredPosition = new Vector2(percent / 100f * _maxWidth, BossMarkerY);
        _bossMarker.GameObject.SetActive(true);
    }

    void HandleResult(InPacket packet)
    {
        int content = packet.GetUInt8() switch
        {
            0 => 2238,
            1 => 2239,
            2 => 2245,
            _ => 0,
        };
        // An unknown result maps to 0 and opens no pop-up.
        if (content != 0)
            UIPopUpManager.Show(2235, content);
    }

    void WriteTime() => _timeText.Value = TextFormat.Format(TextManager.GetText(2244), _timer.GetConverted(false));

    IEnumerator<Wait> Countdown()
    {
        while (_isStarted)
        {
            // Written before the check, so the text shows the end of the time before the routine
            // stops.
            WriteTime();
            if (_timer.RemainingTime <= 0f)
            {
                _isStarted = false;
                break;
            }
            yield return Wait.Seconds(TimeRefresh);
        }
        _countdown = null;
    }
}
