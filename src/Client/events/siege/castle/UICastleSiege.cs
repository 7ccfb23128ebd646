/*
 * Shows four bands from broadcast values: progress, crown, crown timer and switches. The Update
 * methods set a text, the matching state and the band's visibility, while OnUpdate hides messages
 * whose time is up and moves the timer bar between broadcasts. The timer and the switches share
 * one place, so both go through SetCanvasGroup, which gives the timer precedence. A change of
 * SetActive in either direction clears everything, so broadcasts have to arrive after the siege is
 * marked as started to stay visible.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>
/// The panel of a running castle siege: a progress line naming a guild, a crown line, the crown
/// timer with its bar that fills over a minute, and the lines of the two crown switches, which share
/// the crown timer's place. The siege's broadcasts fill it; it starts reset and empty.
/// </summary>
internal sealed class UICastleSiege : SingletonSimple<UICastleSiege>
{
    public const int ProgressTakingText = 1031, ProgressTimedText = 1032, CrownShieldedText = 1033, CrownOpenText = 1034;
    /// <summary>
    /// CrownTimeFormat is filled with the time; SwitchHeldText with the switch number from 1, the
    /// holder's name and the guild, in that order.
    /// </summary>
    public const int CrownTimeFormat = 1045, CrownTimeZeroText = 1512, SwitchHeldText = 1046;
    public const float CrownTimeMax = 60f;
    const int ProgressColour = 4;

    [RequiredReference] internal GameObject ProgressCanvasGroup = null!;
    [RequiredReference] internal Text ProgressText = null!;
    [RequiredReference] internal GameObject CrownCanvasGroup = null!;
    [RequiredReference] internal Text CrownText = null!;
    [RequiredReference] internal GameObject CrownTimeCanvasGroup = null!;
    [RequiredReference] internal Text CrownTimeText = null!;
    [RequiredReference] internal UIProgressBar CrownTimeProgress = null!;
    [RequiredReference] internal GameObject SwitchCanvasGroup = null!;
    [RequiredReference] internal Text[] SwitchText = null!;
    public float ProgressTextDuration = 5f, CrownTextDuration = 5f;

    /// <summary>
    /// The first two hold the moment a message appeared, with 0 for no pending hide. The third is
    /// the moment of the timer's last step.
    /// </summary>
    float _progressUpdateTime, _crownUpdateTime, _crownTimeUpdateTime;
    /// <summary>
    /// Indexed by switch id; 0 means nobody holds the switch, any other value that it is held.
    /// </summary>
    readonly byte[] _switchState = new byte[2];

    public void Wire(GameObject progress, Text progressText, GameObject crown, Text crownText, GameObject crownTime, Text crownTimeText,
        UIProgressBar crownTimeProgress, GameObject switches, Text[] switchTexts)
    {
        (ProgressCanvasGroup, ProgressText, CrownCanvasGroup, CrownText) = (progress, progressText, crown, crownText);
        (CrownTimeCanvasGroup, CrownTimeText, CrownTimeProgress, SwitchCanvasGroup, SwitchText) = (crownTime, crownTimeText, crownTimeProgress, switches, switchTexts);
    }

    public bool IsStarted { get; private set; }
    public byte CrownTimeState { get; private set; } = CastleSiege.None;
    public int CrownTimeTimer { get; private set; }
    public IReadOnlyList<byte> SwitchState => _switchState;
    public float ProgressUpdateTime => _progressUpdateTime;

    // 0 means "not shown", so the first instant of the run counts as a moment after it.
    float Now => Math.Max((float)Time.Time, 0.001f);

    protected override void InitInstance()
    {
        ProgressText.SetColorId(ProgressColour);
        _switchState[0] = _switchState[1] = 0;
        // Set to true just so that SetActive(false) sees a change and performs the full reset
        // instead of returning early.
        IsStarted = true;
        SetActive(false);
    }

    public void SetActive(bool value)
    {
        // A repeated broadcast of the same state has to leave the current lines alone. CastleSiege
        // calls this again with true when the siege map finishes loading.
        if (value == IsStarted)
            return;
        IsStarted = value;
        ProgressText.Reset();
        CrownText.Reset();
        _progressUpdateTime = _crownUpdateTime = 0;
        CrownTimeState = CastleSiege.None;
        CrownTimeTimer = 0;
        _crownTimeUpdateTime = 0;
        SetCanvasGroup(0, false);
        SetCanvasGroup(1, false);
        SetCanvasGroup(2, false);
        // Has to follow the call for band 2: hiding the timer brings the switch band back while a
        // switch state is still set, and the states are cleared only below.
        SetCanvasGroup(3, false);
        foreach (var label in SwitchText)
            label.GameObject.SetActive(false);
        _switchState[0] = _switchState[1] = 0;
    }

    public void SetCanvasGroup(byte type, bool value)
    {
        switch (type)
        {
            case 0: ProgressCanvasGroup.SetActive(value); break;
            case 1: CrownCanvasGroup.SetActive(value); break;
            case 3: SwitchCanvasGroup.SetActive(value); break;
            case 2:
                CrownTimeCanvasGroup.SetActive(value);
                // The timer takes the shared place. When it goes, the switch band returns if at
                // least one switch is held.
                if (value)
                    SwitchCanvasGroup.SetActive(false);
                else if (_switchState[0] != 0 || _switchState[1] != 0)
                    SwitchCanvasGroup.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// State 0 shows a line that stays until the next change, state 1 a line that expires after
    /// ProgressTextDuration, and state 2 removes the line. Other values change nothing.
    /// </summary>
    public void UpdateProgress(byte state, string guild)
    {
        switch (state)
        {
            case 2:
                ProgressText.Reset();
                _progressUpdateTime = 0;
                SetCanvasGroup(0, false);
                break;
            case 1:
            case 0:
                ProgressText.SetTextAndClear(TextFormat.Format(TextManager.GetText(state == 1 ? ProgressTimedText : ProgressTakingText), Escape(guild)));
                _progressUpdateTime = state == 1 ? Now : 0;
                SetCanvasGroup(0, true);
                break;
        }
    }

    public void UpdateCrown(byte state)
    {
        if (state > 1)
            return;
        CrownText.SetTextAndClear(TextManager.GetText(state == 0 ? CrownShieldedText : CrownOpenText));
        // Each accepted broadcast restarts the display time, so a second one after 3 seconds keeps
        // the band up for 8 in all.
        _crownUpdateTime = Now;
        SetCanvasGroup(1, true);
    }

    public void UpdateCrownTime(byte state, int time)
    {
        // Stored before the band changes, because UpdateSwitch and OnUpdate read it to tell
        // whether the timer is running; 0 means running.
        CrownTimeState = state;
        if (state != 0)
        {
            SetCanvasGroup(2, false);
            return;
        }
        CrownTimeText.SetTextAndClear(time <= 0 ? TextManager.GetText(CrownTimeZeroText) : TextFormat.Format(TextManager.GetText(CrownTimeFormat), time));
        // A time of 15 fills a quarter of the bar. OnUpdate advances the bar from here, but the
        // text keeps the broadcast time.
        CrownTimeProgress.fillAmount = time / CrownTimeMax;
        CrownTimeTimer = time;
        SetCanvasGroup(2, true);
    }

    public void UpdateSwitch(byte id, byte state, string name, string guild)
    {
        // Ids other than 0 and 1 have neither a state nor a label.
        if (id >= _switchState.Length)
            return;
        _switchState[id] = state;
        var label = SwitchText[id];
        if (state != 0)
        {
            label.GameObject.SetActive(true);
            label.SetTextAndClear(TextFormat.Format(TextManager.GetText(SwitchHeldText), id + 1, Escape(name), Escape(guild)));
        }
        else
        {
            label.GameObject.SetActive(false);
        }
        // With both switches free the band goes. Otherwise it appears only if the timer is not
        // running; a held switch then waits for SetCanvasGroup to show it when the timer ends.
        if (_switchState[0] == 0 && _switchState[1] == 0)
            SetCanvasGroup(3, false);
        else if (CrownTimeState != 0)
            SetCanvasGroup(3, true);
    }

    // Names are the players' own: shown as written, never read as tags.
    static string Escape(string text) => Text.EscapeRichText(text);

    protected override void OnUpdate()
    {
        float now = Now;
        if (_progressUpdateTime > 0 && now - _progressUpdateTime > ProgressTextDuration)
        {
            ProgressText.Reset();
            _progressUpdateTime = 0;
            SetCanvasGroup(0, false);
        }
        if (_crownUpdateTime > 0 && now - _crownUpdateTime > CrownTextDuration)
        {
            CrownText.Reset();
            _crownUpdateTime = 0;
            SetCanvasGroup(1, false);
        }
        // Moves the bar one step at a time, at least a second apart, and stops at 60: a count of
        // 59 becomes 60 and stays there until the next broadcast.
        if (CrownTimeState == 0 && now - _crownTimeUpdateTime >= 1f)
        {
            _crownTimeUpdateTime = now;
            CrownTimeTimer = Math.Min(CrownTimeTimer + 1, (int)CrownTimeMax);
            CrownTimeProgress.fillAmount = CrownTimeTimer / CrownTimeMax;
        }
    }

    public string ProgressLine => ProgressText.Value;
    public string CrownLine => CrownText.Value;
    public string CrownTimeLine => CrownTimeText.Value;
    public float CrownTimeFill => CrownTimeProgress.fillAmount;
    public bool IsProgressShown => ProgressCanvasGroup.ActiveSelf;
    public bool IsCrownShown => CrownCanvasGroup.ActiveSelf;
    public bool IsCrownTimeShown => CrownTimeCanvasGroup.ActiveSelf;
    public bool IsSwitchShown => SwitchCanvasGroup.ActiveSelf;
    /// <summary>
    /// Releasing a switch hides its label without clearing the text, so the label's own flag
    /// decides. A held switch still returns its line while the timer covers the band.
    /// </summary>
    public string SwitchLine(int id) => SwitchText[id].GameObject.ActiveSelf ? SwitchText[id].Value : string.Empty;
}
