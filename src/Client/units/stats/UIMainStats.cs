/*
 * Shows the player's main stats and keeps them current from the events of UserManager,
 * CharacterManager and LanguageManager. Wire hands over the page's objects and must come before
 * OnCreated, which subscribes, fills in the present values and registers the packet callbacks;
 * OnDestroyed undoes the subscriptions and callbacks. Stats and points are read from
 * CharacterManager when drawn, and the points planned in the rows are added to the stats, so the
 * labels and the radar preview a plan before it is sent.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Units;

/// <summary>
/// The main stats page: name, class, level, unspent points, the stat-tonic counters, the five stats
/// with their radar, the rows that plan points for each stat and the stat reset. Planned points live
/// in the rows until a confirm sends them; the server's points message brings the new numbers.
/// </summary>
internal sealed partial class UIMainStats : Component
{
    public const int StatRows = CharacterStats.Max;

    [RequiredReference] BoolEventChannelSO _statsPointsAvailableDisplayEvent = null!;
    [RequiredReference] PopUpEventChannelSO _popUpEvent = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] Text _classText = null!;
    [RequiredReference] Text _levelText = null!;
    [RequiredReference] Text _pointsText = null!;
    [RequiredReference] Text _tonicAddText = null!;
    [RequiredReference] Text _tonicDecText = null!;
    [RequiredReference] Text[] _statText = null!;
    [RequiredReference] RadarStats _radarStats = null!;
    [RequiredReference] UIStatsData[] _statData = null!;
    [RequiredReference] Transform _spinnerTransform = null!;
    [RequiredReference] UIPool _spinnerPool = null!;
    [RequiredReference] Button _resetStatButton = null!;
    /// <summary>
    /// The object borrowed from _spinnerPool while the spinner shows, null otherwise.
    /// </summary>
    GameObject? _spinner;

    public void Wire(UIMainStatsParts p)
    {
        _statsPointsAvailableDisplayEvent = p.PointsAvailableEvent;
        _popUpEvent = p.PopUpEvent;
        _nameText = p.Name;
        _classText = p.Class;
        _levelText = p.Level;
        _pointsText = p.Points;
        _tonicAddText = p.TonicAdd;
        _tonicDecText = p.TonicDec;
        _statText = p.StatTexts;
        _radarStats = p.Radar;
        _statData = p.Rows;
        _spinnerTransform = p.SpinnerHolder;
        _spinnerPool = p.SpinnerPool;
        _resetStatButton = p.ResetButton;
    }

    internal UIStatsData Row(int id) => _statData[id];
    internal string PointsLabel => _pointsText.Value;
    internal string StatLabel(int id) => _statText[id].Value;
    internal bool IsSpinnerShown => _spinnerTransform.GameObject.ActiveSelf;
    internal bool IsResetInteractable => _resetStatButton.Interactable;

    protected override void OnCreated()
    {
        UserManager.OnUpdateName += HandleUpdateName;
        UserManager.OnChangeClass += HandleChangeClass;
        CharacterManager.OnUpdateLevel += HandleUpdateLevel;
        CharacterManager.OnUpdateStat += HandleUpdateStat;
        CharacterManager.OnUpdatePoints += HandleUpdatePoints;
        CharacterManager.OnUpdateTonic += HandleUpdateTonic;
        CharacterManager.ResetButtonStateEvent += HandleResetButtonState;
        LanguageManager.OnChangeLanguage += HandleChangeLanguage;
        // The radar is set up before the calls below push values into it.
        _radarStats.Initialize(new int[StatRows], 0, 3500, true);
        _spinnerTransform.GameObject.SetActive(false);
        for (int i = 0; i < StatRows; i++)
        {
            // Each pass needs its own copy: the listeners run later, and a captured i would by
            // then equal StatRows for all rows.
            int id = i;
            _statData[id].AddListener(text => UpdateAddValue(id, text));
            _statData[id].AddMinusButtonListener(() => UpdateAddValueSingle(id, false));
            _statData[id].AddPlusButtonListener(() => UpdateAddValueSingle(id, true));
        }
        // Subscribing alone draws nothing, so the handlers are called once by hand to fill the
        // page with what the managers already hold.
        HandleUpdateName(UserManager.Instance.Index, UserManager.Instance.Name);
        HandleChangeClass(CharacterManager.Class, CharacterManager.BaseClass);
        HandleUpdateLevel(CharacterManager.GetLevel());
        HandleUpdatePoints(CharacterManager.GetPoints());
        HandleUpdateTonic(CharacterManager.GetTonicAdd(), CharacterManager.GetTonicAddMax(),
            CharacterManager.GetTonicDec(), CharacterManager.GetTonicDecMax());
        UpdateRadarValue();
        PacketReceiver.RegisterCallback(PacketCode.ADD_POINTS, HandleAddPoints);
        PacketReceiver.RegisterCallback(PacketCode.RESET_STATS_INFO, HandleResetStatsInfo);
        PacketReceiver.RegisterCallback(PacketCode.RESET_STATS_CONFIRM, HandleResetStatsConfirm);
        _resetStatButton.OnClick.AddListener(OnClickReset);
    }

    /// <summary>
    /// Every subscription and packet callback made in OnCreated needs its removal here, or a
    /// destroyed page would still be called.
    /// </summary>
    protected override void OnDestroyed()
    {
        UserManager.OnUpdateName -= HandleUpdateName;
        UserManager.OnChangeClass -= HandleChangeClass;
        CharacterManager.OnUpdateLevel -= HandleUpdateLevel;
        CharacterManager.OnUpdateStat -= HandleUpdateStat;
        CharacterManager.OnUpdatePoints -= HandleUpdatePoints;
        CharacterManager.OnUpdateTonic -= HandleUpdateTonic;
        CharacterManager.ResetButtonStateEvent -= HandleResetButtonState;
        LanguageManager.OnChangeLanguage -= HandleChangeLanguage;
        PacketReceiver.RemoveCallback(PacketCode.ADD_POINTS, HandleAddPoints);
        PacketReceiver.RemoveCallback(PacketCode.RESET_STATS_INFO, HandleResetStatsInfo);
        PacketReceiver.RemoveCallback(PacketCode.RESET_STATS_CONFIRM, HandleResetStatsConfirm);
    }

    /// <summary>
    /// OnClickReset disables the button; enabling the page again makes it clickable even if no
    /// answer has arrived.
    /// </summary>
    protected override void OnEnabled() => _resetStatButton.Interactable = true;

    void HandleUpdateName(uint index, string name)
    {
        // The event carries the index of the user it is about, so names of others are ignored.
        if (index == UserManager.Instance.Index)
            _nameText.Value = name;
    }

    void HandleChangeClass(byte classId, byte baseClass)
    {
        _classText.Value = DatabaseManager.GetCharacterName(baseClass);
        // The Charisma row shows only for the Warlord base class. A hidden row stays in _statData,
        // so its value still counts in PendingSum and its place in the ADD_POINTS packet is kept.
        _statData[CharacterStats.Charisma].GameObject.SetActive(baseClass == CharacterClass.Warlord);
    }

    void HandleUpdateLevel(int level) => _levelText.Value = level.ToString(CultureInfo.InvariantCulture);

    void HandleUpdateTonic(int added, int addedMax, int removed, int removedMax)
    {
        _tonicAddText.Value = TextFormat.Format("{0} / {1}", added, addedMax);
        _tonicDecText.Value = TextFormat.Format("{0} / {1}", removed, removedMax);
    }

    /// <summary>
    /// The event's numbers serve only as a signal; UpdateRadarValue reads the stat again and adds
    /// the planned points.
    /// </summary>
    void HandleUpdateStat(int id, int value, int added) => UpdateRadarValue(id);

    void HandleResetButtonState(bool shown) => _resetStatButton.GameObject.SetActive(shown);

    void HandleChangeLanguage() => _classText.Value = DatabaseManager.GetCharacterName(CharacterManager.BaseClass);

    void HandleUpdatePoints(int points)
    {
        // The label reads CharacterManager.GetPoints(), not the argument, so the manager must hold
        // the new number before it raises the event.
        UpdatePointsText();
        foreach (var row in _statData)
            row.SetState(points > 0);
        _statsPointsAvailableDisplayEvent.RaiseEvent(points > 0);
    }

    /// <summary>A stat's label and radar point show its total with the planned points on top.</summary>
    void UpdateRadarValue(int id)
    {
        int pending = _statData[id].GetValue();
        // The label gets GetStat plus the plan, with GetAddStat shown apart from it; the radar
        // gets GetTotalStat plus the plan.
        UpdateStatText(id, CharacterManager.GetStat(id) + pending, CharacterManager.GetAddStat(id));
        _radarStats.SetRange(CharacterManager.GetMinimumStat(), CharacterManager.GetMaximumStat());
        _radarStats.UpdateValue(id, CharacterManager.GetTotalStat(id) + pending, true);
    }

    void UpdateRadarValue()
    {
        for (int id = 0; id < StatRows; id++)
            UpdateRadarValue(id);
    }

    void UpdateStatText(int id, int value, int added) => _statText[id].Value = FormatStat(value, added);

    /// <summary>
    /// Gives a dash for a value of 0 or less, even with a bonus, and leaves out a bonus of 0 or
    /// less: (0, 5) gives "-", (12, 0) gives "12" and (12, 3) gives "12 (+3)" with the +3 coloured.
    /// </summary>
    internal static string FormatStat(int value, int added)
    {
        if (value <= 0)
            return "-";
        if (added <= 0)
            return value.ToString(CultureInfo.InvariantCulture);
        return TextFormat.Format("{0} (<color=#{1}>+{2}</color>)", value, ItemColorType.GetColorString(ItemColorType.OPTION), added);
    }

    void ShowSpinner()
    {
        _spinnerTransform.GameObject.SetActive(true);
        // A second call while one is shown keeps the same object, so no more than one is out of
        // the pool for this page.
        _spinner ??= _spinnerPool.Get(_spinnerTransform);
    }

    void HideSpinner()
    {
        // Without a borrowed object only the holder is switched off, so an answer may call this
        // with no spinner shown.
        if (_spinner is not null)
        {
            _spinnerPool.Add(_spinner);
            _spinner = null;
        }
        _spinnerTransform.GameObject.SetActive(false);
    }

    void PopUp(int title, int content) => _popUpEvent.RaiseEvent(new PopUpData(title, content));

    void PopUp(int title, string content) => _popUpEvent.RaiseEvent(new PopUpData(title, content));
}
