using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Units;

/// <summary>
/// The character window's frame: equipment, companions and statistics tabs (and the two further
/// statistics pages). Each of the three opens the window on its tab through its channel or, when
/// the window opens, through its hot key; the help button follows the tab shown.
/// </summary>
internal sealed class UICharacter : Component
{
    public const int EquipmentTab = 0, VornTab = 1, MainStatisticsTab = 2;
    const int EquipmentHelp = 1, VornHelp = 2, StatisticsHelp = 3, NoHelp = -1;
    const int HelpParts = 4;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] BoolEventChannelSO _equipmentWindowStateEvent = null!;
    [RequiredReference] Toggle _equipmentToggle = null!;
    KeyCode _equipmentKeyCode;
    [RequiredReference] BoolEventChannelSO _vornWindowStateEvent = null!;
    // Absent on a window without a companion tab: the companion key and channel then leave the tab as it is.
    Toggle? _vornToggle;
    KeyCode _vornKeyCode;
    [RequiredReference] Toggle _mainStatisticsToggle = null!;
    KeyCode _mainStatisticsKeyCode;
    [RequiredReference] BoolEventChannelSO _mainStatisticsWindowStateEvent = null!;
    [RequiredReference] Toggle _statisticsToggle = null!;
    [RequiredReference] Toggle _elementalStatisticsToggle = null!;
    [RequiredReference] UIHelp _uiHelpButton = null!;
    [RequiredReference] Toggle[] _tabs = null!;

    /// <summary>The key codes of the three tabs; a key of none never picks its tab.</summary>
    public readonly record struct Keys(KeyCode Equipment, KeyCode Vorn, KeyCode MainStatistics);

    /// <summary>The state channels of the three tabs.</summary>
    public readonly record struct Channels(BoolEventChannelSO Equipment, BoolEventChannelSO Vorn, BoolEventChannelSO MainStatistics);

    /// <summary>
    /// <paramref name="tabs"/> in their order on the window: equipment, the companions when there is
    /// that tab, main statistics, then the further ones.
    /// </summary>
    public void Wire(UIWindow window, Channels channels, Keys keys, Toggle equipment, Toggle? vorn, Toggle mainStatistics,
        Toggle statistics, Toggle elemental, UIHelp help, Toggle[] tabs)
    {
        _window = window;
        _equipmentWindowStateEvent = channels.Equipment;
        _equipmentToggle = equipment;
        _equipmentKeyCode = keys.Equipment;
        _vornWindowStateEvent = channels.Vorn;
        _vornToggle = vorn;
        _vornKeyCode = keys.Vorn;
        _mainStatisticsToggle = mainStatistics;
        _mainStatisticsKeyCode = keys.MainStatistics;
        _mainStatisticsWindowStateEvent = channels.MainStatistics;
        _statisticsToggle = statistics;
        _elementalStatisticsToggle = elemental;
        _uiHelpButton = help;
        _tabs = tabs;
    }

    public UIWindow Window => _window;

    /// <summary>The tab shown now, -1 for none.</summary>
    public int ShownTab => Array.FindIndex(_tabs, t => t.IsOn);

    public int HelpPart => _uiHelpButton.HelpPartID;

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _equipmentWindowStateEvent.OnEventRaised += HandleEquipmentWindowState;
        _vornWindowStateEvent.OnEventRaised += HandleVornWindowState;
        _mainStatisticsWindowStateEvent.OnEventRaised += HandleStatisticWindowState;
        for (int i = 0; i < _tabs.Length; i++)
        {
            int index = i;
            _tabs[i].OnValueChanged.AddListener(on => HandleTabChange(index, on));
        }
        HandleTabChange(Math.Max(0, ShownTab), true);
    }

    protected override void OnDestroyed()
    {
        _equipmentWindowStateEvent.OnEventRaised -= HandleEquipmentWindowState;
        _vornWindowStateEvent.OnEventRaised -= HandleVornWindowState;
        _mainStatisticsWindowStateEvent.OnEventRaised -= HandleStatisticWindowState;
    }

    /// <summary>On opening, the hot key that went down in this frame picks the tab; otherwise the tab stays.</summary>
    public void HandleWindowState(bool open)
    {
        if (!open)
            return;
        if (_vornToggle is not null && KeyDown(_vornKeyCode))
            Switch(_vornToggle, VornHelp);
        else if (KeyDown(_mainStatisticsKeyCode))
            Switch(_mainStatisticsToggle, StatisticsHelp);
        else if (KeyDown(_equipmentKeyCode))
            Switch(_equipmentToggle, EquipmentHelp);
    }

    bool KeyDown(KeyCode key) => key != KeyCode.None && Input.GetKeyDown(key);

    /// <summary>
    /// A tab's hot key: with the window open on another tab it switches to the key's tab; otherwise it
    /// opens the window on that tab or closes it.
    /// </summary>
    public void HandleKey(KeyCode key)
    {
        if (_window.IsOpen && TabOfKey(key) is { Tab: { IsOn: false } tab, Help: var help })
        {
            Switch(tab, help);
            return;
        }
        _window.Toggle();
    }

    (Toggle? Tab, int Help) TabOfKey(KeyCode key)
    {
        if (key == KeyCode.None)
            return (null, NoHelp);
        if (key == _vornKeyCode)
            return (_vornToggle, VornHelp);
        if (key == _mainStatisticsKeyCode)
            // Any of the statistics pages counts as the key's tab.
            return (_statisticsToggle.IsOn || _elementalStatisticsToggle.IsOn ? null : _mainStatisticsToggle, StatisticsHelp);
        if (key == _equipmentKeyCode)
            return (_equipmentToggle, EquipmentHelp);
        return (null, NoHelp);
    }

    public void HandleEquipmentWindowState(bool open)
    {
        if (!open)
            return;
        _window.Show();
        Switch(_equipmentToggle, EquipmentHelp);
    }

    public void HandleVornWindowState(bool open)
    {
        if (!open || _vornToggle is null)
            return;
        _window.Show();
        Switch(_vornToggle, VornHelp);
    }

    public void HandleStatisticWindowState(bool open)
    {
        if (!open)
            return;
        _window.Show();
        Switch(_mainStatisticsToggle, StatisticsHelp);
    }

    public void HandleTabChange(int index, bool on)
    {
        if (on)
            _uiHelpButton.SetPartID(index + 1 < HelpParts ? index + 1 : NoHelp);
    }

    void Switch(Toggle tab, int helpPart)
    {
        tab.IsOn = true;
        _uiHelpButton.SetPartID(helpPart);
    }
}
