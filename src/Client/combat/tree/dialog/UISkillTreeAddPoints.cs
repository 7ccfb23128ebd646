/*
 * Runs the amount dialog from a raised request to a confirmed amount. HandleRequest clears the
 * last request's state, lets Fill(true) read level, step and limit for the slot type, sets the
 * input's range and shows the window. Edits then go through HandleValue, which corrects the input
 * or calls SetButtonState; that method ends in Fill(false), which rebuilds the tooltip but leaves
 * the limits alone. Confirm raises the amount and hides the window. Wire has to run before
 * OnCreated, which subscribes to the objects it assigns.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>
/// The small dialog both skill-tree tabs open for a picked slot: the slot's tooltip with the value after
/// the chosen amount, a number input stepping by the slot's points per step and the add button. The
/// amount goes back to the tree window, which checks it again before it sends anything.
/// </summary>
internal sealed class UISkillTreeAddPoints : Component
{
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Text _toolTipText = null!;
    [RequiredReference] GameObject _pointsLayout = null!;
    [RequiredReference] UINumberInput _pointsInput = null!;
    [RequiredReference] GameObject _buttonLayout = null!;
    [RequiredReference] Button _button = null!;
    [RequiredReference] CanvasGroup _buttonCanvasGroup = null!;
    [RequiredReference] ObjectEventChannelSO _selectSkillEvent = null!;
    [RequiredReference] IntEventChannelSO _skillTreePointsAddEvent = null!;

    SkillTreeAddPoints? _data;
    /// <summary>
    /// Level reached, points per step and highest level for the slot in _data. A preview leaves all
    /// three at 0, which also keeps the button disabled, since SetButtonState wants a step above 0.
    /// </summary>
    int _level, _requiredPoints, _maxPoints;

    public void Wire(UIWindow window, Text toolTip, GameObject pointsLayout, UINumberInput pointsInput, GameObject buttonLayout, Button button,
        CanvasGroup buttonCanvasGroup, ObjectEventChannelSO selectSkill, IntEventChannelSO pointsAdd)
    {
        (_window, _toolTipText, _pointsLayout, _pointsInput) = (window, toolTip, pointsLayout, pointsInput);
        (_buttonLayout, _button, _buttonCanvasGroup) = (buttonLayout, button, buttonCanvasGroup);
        (_selectSkillEvent, _skillTreePointsAddEvent) = (selectSkill, pointsAdd);
    }

    public UIWindow Window => _window;
    public string ToolTip => _toolTipText.Value;
    public UINumberInput PointsInput => _pointsInput;
    public bool IsInputShown => _pointsLayout.ActiveSelf;
    public bool IsButtonShown => _buttonLayout.ActiveSelf;
    public bool IsButtonEnabled => _buttonCanvasGroup.Interactable;
    public SkillTreeAddPoints? Request => _data;
    public int RequiredPoints => _requiredPoints;
    public int MaxPoints => _maxPoints;

    protected override void OnCreated()
    {
        _pointsInput.onEndEdit.AddListener(HandleValue);
        _pointsInput.onValueChanged.AddListener(HandleValue);
        _pointsInput.onValidate.AddListener(HandleValidate);
        _button.OnClick.AddListener(Confirm);
        _selectSkillEvent.OnEventRaised += HandleRequest;
    }

    protected override void OnDestroyed() => _selectSkillEvent.OnEventRaised -= HandleRequest;

    // Runs only while the dialog is shown: a hidden window's object is switched off.
    protected override void OnUpdate()
    {
        var keys = Input;
        if (keys.SubmitDown)
            Confirm();
        if (_data?.Window is { ActiveInHierarchy: false })
            _window.Hide();
    }

    int FreePoints() => _data switch
    {
        null => 0,
        { Type: SkillTreeAddPoints.MasterSlot } => SkillTreeManager.GetPoints(),
        _ => SkillTreeExaltedManager.GetPoints(),
    };

    /// <summary>
    /// With a step of 5 the amounts 5 and 10 pass, 0 and 7 fail. A step of 0 accepts only 0 and
    /// never reaches the remainder, which would divide by zero.
    /// </summary>
    bool IsStep(long value) => value >= _requiredPoints && (_requiredPoints == 0 ? value == 0 : value % _requiredPoints == 0);

    void HandleRequest(object? value)
    {
        if (value is not SkillTreeAddPoints request)
            return;
        _data = request;
        // These go back to 0 before Fill, because a preview or a row that is not found returns
        // without setting them and would otherwise keep the last slot's limits.
        _level = _requiredPoints = _maxPoints = 0;
        _buttonLayout.SetActive(false);
        _pointsLayout.SetActive(false);
        _toolTipText.Value = string.Empty;
        Fill(true);
        // Fewer levels left than one step: the input's range would be empty, so only the tooltip shows.
        if (_maxPoints - _level < _requiredPoints)
        {
            // Level 8 of 10 with a step of 5 lands here, as 2 < 5.
            _buttonLayout.SetActive(false);
            _pointsLayout.SetActive(false);
        }
        else if (_level < _maxPoints)
        {
            _pointsInput.SetAddValue(_requiredPoints);
            _pointsInput.SetRange(_requiredPoints, _maxPoints - _level);
            _pointsInput.SetValue(_requiredPoints, true, false);
        }
        // Fill(true) built the tooltip before the input got its range and final value; this call
        // builds it again from the amount now in the input and settles the button.
        SetButtonState(_requiredPoints);
        _window.Show();
        // The amount can be typed at once, and Enter belongs to the dialog rather than the chat.
        if (_pointsLayout.ActiveSelf && _pointsInput._numberInput is { } field && EngineRuntime.Current is { } runtime)
        {
            UISystem.For(runtime).SetSelectedGameObject(field.GameObject);
            field.SelectAll();
        }
    }

    void Fill(bool initialising)
    {
        switch (_data)
        {
            case { Type: SkillTreeAddPoints.MasterSlot } request:
                FillMaster(request, initialising);
                break;
            case { Type: SkillTreeAddPoints.ExaltedSlot } request:
                FillExalted(request, initialising);
                break;
            case { Type: SkillTreeAddPoints.ExaltedStatSlot } request:
                FillStat(request, initialising);
                break;
        }
    }

    void FillMaster(SkillTreeAddPoints request, bool initialising)
    {
        if (request.Data is not SkillTreeData entry)
            return;
        if (initialising && !request.IsPreview)
        {
            (_requiredPoints, _maxPoints, _level) = (entry.Points, entry.MaxLevel, entry.Level);
            if (_level < _maxPoints)
                ShowLayouts(SkillTreeManager.IsSlotEnabled(request.Section, request.Position));
        }
        _toolTipText.Value = SkillTreeManager.BuildToolTip(entry, (int)_pointsInput.Value, request.IsPreview);
    }

    void FillExalted(SkillTreeAddPoints request, bool initialising)
    {
        if (initialising && !request.IsPreview)
        {
            _level = SkillTreeExaltedManager.GetLevel(SkillTreeExaltedData.TreeSlot, request.Section, request.Position);
            (_requiredPoints, _maxPoints) = (request.RequiredPoints, request.MaxLevel);
            if (_level < _maxPoints)
                ShowLayouts(SkillTreeExaltedManager.IsEnabled(request.Section, request.Position));
        }
        ExaltedToolTip(request, SkillTreeExaltedData.TreeSlot);
    }

    void FillStat(SkillTreeAddPoints request, bool initialising)
    {
        if (DatabaseManager.GetSkillTreeExaltedStat(request.ClassID, request.Section, request.Position) is not { } row)
            return;
        if (initialising && !request.IsPreview)
        {
            _level = SkillTreeExaltedManager.GetLevel(SkillTreeExaltedData.StatSlot, request.Section, request.Position);
            // The step for the section's current points gives the limit when no further step is
            // left; otherwise the next step's values replace it below. With no step left
            // _requiredPoints stays 0, so nothing can be added.
            int real = row.GetRealStep(SkillTreeExaltedManager.GetTypePoints(row.Section));
            int next = SkillTreeExaltedManager.NextStep(row, _level);
            _requiredPoints = 0;
            _maxPoints = row.MaxPoints[real];
            if (next < Database.SkillTreeExaltedStatInfo.StepCount)
            {
                _maxPoints = row.MaxPoints[next];
                _requiredPoints = row.RequiredPoints[next];
                ShowLayouts(SkillTreeExaltedManager.IsStatSlotEnabled(request.Section, request.Position));
            }
        }
        ExaltedToolTip(request, SkillTreeExaltedData.StatSlot);
    }

    /// <summary>
    /// A preview shows the level named in the request, since _level is not read for it.
    /// </summary>
    void ExaltedToolTip(SkillTreeAddPoints request, byte type) =>
        _toolTipText.Value = SkillTreeExaltedManager.BuildToolTip(request.ClassID, type, request.Section, request.Position,
            request.IsPreview ? request.Level : _level, (int)_pointsInput.Value, request.IsPreview);

    /// <summary>
    /// A slot that is not enabled still gets the number input, so the tooltip can follow the
    /// amount, but no button, and Confirm stops at the hidden button.
    /// </summary>
    void ShowLayouts(bool buttonEnabled)
    {
        if (buttonEnabled)
            _buttonLayout.SetActive(true);
        _pointsLayout.SetActive(true);
        // Set before the caller builds its tooltip, which reads the amount from the input.
        _pointsInput.SetValue(_requiredPoints, false, false);
    }

    void HandleValue(long value)
    {
        if (_data is null)
            return;
        // No amount fits any more, so the input is left as it is and SetButtonState can only turn
        // the button off.
        if (_level >= _maxPoints)
        {
            SetButtonState(value);
            return;
        }
        // An amount off the step goes back to one step, and one past the limit is cut to what is
        // left: at level 7 of 10 with a step of 1, 5 becomes 3.
        if (!IsStep(value))
            _pointsInput.SetValue(_requiredPoints, true, false);
        else if (_level + value <= _maxPoints)
            SetButtonState(value);
        else
            _pointsInput.SetValue(_maxPoints - _level, true, false);
    }

    void SetButtonState(long value)
    {
        bool enabled = _requiredPoints > 0 && FreePoints() >= value && IsStep(value) && _level + value <= _maxPoints;
        _buttonCanvasGroup.SetState(enabled, alpha: true);
        // Passes false because the limits were read when the request came in; reading them again
        // would reset the input through ShowLayouts while the player edits.
        Fill(false);
    }

    void HandleValidate(bool valid)
    {
        // Only turns the button off; SetButtonState turns it on again once an amount passes its
        // checks.
        if (!valid)
            _buttonCanvasGroup.SetState(false, alpha: true);
    }

    /// <summary>The button or Enter: the amount goes to the tree window whatever the button's state; the window checks it.</summary>
    public void Confirm()
    {
        // Enter also arrives here, so the hidden button has to stop previews and slots that are
        // not enabled.
        if (!_window.IsOpen || !_buttonLayout.ActiveInHierarchy)
            return;
        _skillTreePointsAddEvent.RaiseEvent((int)_pointsInput.Value);
        _window.Hide();
    }
}
