using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Units;

/// <summary>
/// The character window's frame. It opens on the statistics tab from its hot key or its channel;
/// a tab that turns on is the one shown.
/// </summary>
internal sealed class UICharacter : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Toggle _mainStatisticsToggle = null!;
    KeyCode _mainStatisticsKeyCode;
    [RequiredReference] BoolEventChannelSO _mainStatisticsWindowStateEvent = null!;
    [RequiredReference] Toggle _statisticsToggle = null!;
    [RequiredReference] Toggle _elementalStatisticsToggle = null!;
    [RequiredReference] Toggle[] _tabs = null!;

    public void Wire(UIWindow window, Toggle main, KeyCode mainKey, BoolEventChannelSO mainState, Toggle statistics, Toggle elemental)
    {
        _window = window;
        _mainStatisticsToggle = main;
        _mainStatisticsKeyCode = mainKey;
        _mainStatisticsWindowStateEvent = mainState;
        _statisticsToggle = statistics;
        _elementalStatisticsToggle = elemental;
        _tabs = [main, statistics, elemental];
    }

    public UIWindow Window => _window;

    /// <summary>The tab shown now, -1 for none.</summary>
    public int ShownTab => Array.FindIndex(_tabs, t => t.IsOn);

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _mainStatisticsWindowStateEvent.OnEventRaised += HandleStatisticWindowState;
    }

    protected override void OnDestroyed() => _mainStatisticsWindowStateEvent.OnEventRaised -= HandleStatisticWindowState;

    /// <summary>Opened by the statistics key: the statistics tab shows.</summary>
    void HandleWindowState(bool open)
    {
        if (open && _mainStatisticsKeyCode != KeyCode.None && Input.GetKeyDown(_mainStatisticsKeyCode))
            _mainStatisticsToggle.IsOn = true;
    }

    void HandleStatisticWindowState(bool open)
    {
        if (!open)
            return;
        _window.Show();
        _mainStatisticsToggle.IsOn = true;
    }
}
