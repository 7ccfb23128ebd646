/*
 * Takes a picked exalted slot through to a server request and applies the answer. A selection is
 * copied into _selectedData and either goes to the amount dialog through RequestAmount or, for the
 * choice skill, opens the option panel. The dialog's amount comes back to HandleAddPoints, which
 * leads to checks of slot, level and limits and ends in Send or the stat panel; the option panel
 * ends in HandleClickDebuff. Levels are updated here when HandleAddAnswer or HandleResetAnswer
 * reads result 0, not when a request is sent.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Combat;

// Picking a slot, the amount the dialog hands back, the choice panel, the reset and the server's answers.
internal sealed partial class UISkillTree4th
{
    public const int ErrorTitle = 239, AddRefusedFirst = 873, ResetRefusedSpent = 1158, ResetRefusedOther = 1159, ResetContent = 941;
    public const int StatSkillFirst = 1138, StatSkillSecond = 1143;
    const byte ResetItemGroup = 13;
    const ushort ResetItemIndex = 155;

    static bool IsStatDistribution(int skillId) => skillId is StatSkillFirst or StatSkillSecond;

    void HandleSlotSelected(object? payload)
    {
        if (payload is not SkillTreeExaltedData data
            || DatabaseManager.GetSkillTreeExaltedInfo(OwnClass, data.Section, data.Position) is not { } row)
            return;
        // A copy, so the selection stays as it was picked even if the slot's own data object
        // changes before the amount comes back.
        _selectedData = new SkillTreeExaltedData { Type = data.Type, Section = data.Section, Position = data.Position };
        if (row.SkillID != SkillTreeExaltedManager.ChoiceSkill)
        {
            RequestAmount(new SkillTreeAddPoints
            {
                Type = SkillTreeAddPoints.ExaltedSlot,
                Section = data.Section,
                Position = data.Position,
                ClassID = OwnClass,
                Level = data.Level,
                Window = _window,
                RequiredPoints = row.RequiredPoints,
                MaxLevel = row.MaxPoints,
                Data = row,
            });
            return;
        }
        // Ordinary slots open the dialog even when not enabled, to show the tooltip; a choice slot
        // that is not enabled opens nothing.
        if (!SkillTreeExaltedManager.IsEnabled(data.Section, data.Position))
            return;
        _debuffWindow.SetActive(true);
        int option = 0;
        foreach (int id in row.LinkSlot)
        {
            if (option >= _debuff.Length)
                break;
            // Links are positions in the same section. The range checks come before the casts to
            // byte and ushort, which would otherwise wrap: 256 would become position 0.
            if (id is < 0 or > byte.MaxValue || DatabaseManager.GetSkillTreeExaltedInfo(OwnClass, data.Section, id) is not { } linked
                || linked.SkillID is < 0 or > ushort.MaxValue || DatabaseManager.GetSkillInfo((ushort)linked.SkillID) is null)
                continue;
            _debuff[option].GameObject.SetActive(true);
            _debuff[option].SetData(data.Section, (byte)id, option == 0);
            option++;
        }
        // Rows past the options of this choice would offer another choice's options: they are put away.
        for (; option < _debuff.Length; option++)
        {
            _debuff[option].Toggle.SetIsOnWithoutNotify(false);
            _debuff[option].GameObject.SetActive(false);
        }
    }

    void HandleSideSlotSelected(object? payload)
    {
        if (payload is not SkillTreeExaltedData data
            || DatabaseManager.GetSkillTreeExaltedStat(OwnClass, data.Section, data.Position) is not { } row
            || row.SkillID is < 0 or > ushort.MaxValue || DatabaseManager.GetSkillInfo((ushort)row.SkillID) is null)
            return;
        _selectedData = new SkillTreeExaltedData { Type = data.Type, Section = data.Section, Position = data.Position };
        // RequiredPoints and MaxLevel stay unset, because the dialog works them out for stat slots
        // from the row's steps.
        RequestAmount(new SkillTreeAddPoints
        {
            Type = SkillTreeAddPoints.ExaltedStatSlot,
            Section = data.Section,
            Position = data.Position,
            ClassID = OwnClass,
            Level = data.Level,
            Window = _window,
            Data = row,
        });
    }

    void RequestAmount(SkillTreeAddPoints request)
    {
        // Set before the event, since it marks this window as the one waiting: HandleAddPoints
        // ignores an amount that arrives without it.
        _awaitingAmount = true;
        _selectSkillEvent.RaiseEvent(request);
    }

    void HandleAddPoints(int points)
    {
        // The first two checks drop amounts raised while this window or panel is hidden; the flag
        // is then cleared so that one request takes one amount.
        if (!_window.ActiveInHierarchy || !_panel.ActiveInHierarchy || !_awaitingAmount)
            return;
        _awaitingAmount = false;
        byte section = _selectedData.Section, position = _selectedData.Position;
        if (_selectedData.Type != SkillTreeExaltedData.TreeSlot)
            AddStatPoints(section, position, points);
        else
            AddTreePoints(section, position, points);
    }

    void AddStatPoints(byte section, byte position, int points)
    {
        // The dialog's Confirm raises the amount even when its button is disabled, so slot, level
        // and limits are checked again here.
        if (!_sideSlots.ContainsKey((section, position)))
        {
            Refuse("slot == null", section, position);
            return;
        }
        if (!SkillTreeExaltedManager.IsStatSlotEnabled(section, position))
        {
            Refuse("!IsEnabled", section, position);
            return;
        }
        if (DatabaseManager.GetSkillTreeExaltedStat(OwnClass, section, position) is not { } row)
        {
            Refuse("skill_tree_info == null", section, position);
            return;
        }
        int level = SkillTreeExaltedManager.GetLevel(SkillTreeExaltedData.StatSlot, section, position);
        // Distribution skills need points per character stat as well, so the stat panel takes over
        // and nothing is sent yet.
        if (IsStatDistribution(row.SkillID))
        {
            OpenStatPanel(row, level, points);
            return;
        }
        // A next step equal to StepCount means there is no further step to put points into.
        int next = SkillTreeExaltedManager.NextStep(row, level);
        if (next >= Database.SkillTreeExaltedStatInfo.StepCount)
            return;
        // With a minimum of 5 and a limit of 10, at level 5, an amount of 4 fails the first test,
        // 6 fails the second as 11 > 10, and 5 is sent.
        if (points < row.RequiredPoints[next])
            Refuse("points < skill_tree_info.Points", section, position, points);
        else if (level + points > row.MaxPoints[next])
            Refuse("(points + level) > skill_tree_info.MaxLevel", section, position, points);
        else
            Send(_selectedData.Type, section, position, points);
    }

    void AddTreePoints(byte section, byte position, int points)
    {
        if (FindSlot(section, position) is null)
        {
            Refuse("slot == null", section, position);
            return;
        }
        if (!SkillTreeExaltedManager.IsEnabled(section, position))
        {
            Refuse("!IsEnabled", section, position);
            return;
        }
        if (DatabaseManager.GetSkillTreeExaltedInfo(OwnClass, section, position) is not { } row)
        {
            Refuse("skill_tree_info == null", section, position);
            return;
        }
        // A choice slot takes no amount from the dialog; HandleClickDebuff sends the point for its
        // options.
        if (row.SkillID == SkillTreeExaltedManager.ChoiceSkill)
            return;
        int level = SkillTreeExaltedManager.GetLevel(SkillTreeExaltedData.TreeSlot, section, position);
        if (points < row.RequiredPoints)
            Refuse("points < skill_tree_info.Points", section, position, points);
        else if (level + points > row.MaxPoints)
            Refuse("(points + level) > skill_tree_info.MaxLevel", section, position, points);
        else
            Send(SkillTreeExaltedData.TreeSlot, section, position, points);
    }

    void Send(byte type, byte section, byte position, int points)
    {
        // HandleAddAnswer takes the spinner away again, whatever the result.
        _spinner.SetActive(true);
        SkillTreeExaltedRequests.Add(type, section, position, points);
    }

    /// <summary>A refused amount goes to the developer log only; the player already saw the dialog refuse it.</summary>
    static void Refuse(string reason, byte section, byte position, int? points = null, string step = "HandleAddPoints") =>
        Logger.LogDebug(points is { } p
            ? string.Format("{0} :: {1} :: Section: {2} - Position: {3} - Points: {4}", step, reason, section, position, p)
            : string.Format("{0} :: {1} :: Section: {2} - Position: {3}", step, reason, section, position));

    void HandleClickDebuff()
    {
        // Closed before the checks, so the panel goes away even if nothing is sent.
        _debuffWindow.SetActive(false);
        byte section = _selectedData.Section, position = _selectedData.Position;
        if (_selectedData.Type != SkillTreeExaltedData.TreeSlot
            || DatabaseManager.GetSkillTreeExaltedInfo(OwnClass, section, position) is not { } row
            || !SkillTreeExaltedManager.IsEnabled(section, position))
            return;
        for (int option = 0; option < _debuff.Length && option < row.LinkSlot.Length; option++)
        {
            if (!_debuff[option].IsOn)
                continue;
            // The request names the linked row's ID, with 1 point, rather than the position of the
            // choice slot that opened the panel.
            if (DatabaseManager.GetSkillTreeExaltedInfo(OwnClass, section, row.LinkSlot[option]) is { } picked)
                SkillTreeExaltedRequests.Add(SkillTreeExaltedData.TreeSlot, section, picked.ID, 1);
            // Ends at the first option that is on, so one click sends at most one request.
            return;
        }
    }

    void HandleClickReset()
    {
        string itemName = LanguageManager.GetText(LanguageFile.ItemName, Item.Get(ResetItemGroup, ResetItemIndex));
        // The spinner and the request wait in OnAccept, so a player who declines sends nothing and
        // is left with no spinner.
        _popUpEvent.RaiseEvent(new PopUpData(string.Empty, TextFormat.Format(TextManager.GetText(ResetContent), itemName))
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Source = _window.Transform,
            OnAccept = () =>
            {
                _spinner.SetActive(true);
                SkillTreeExaltedRequests.Reset();
            },
        });
    }

    /// <summary>EXALTED_SKILL_TREE_ADD answer: type, section, position, result; a new level after result 0.</summary>
    void HandleAddAnswer(InPacket packet)
    {
        _spinner.SetActive(false);
        byte type = packet.GetUInt8(), section = packet.GetUInt8(), position = packet.GetUInt8(), result = packet.GetUInt8();
        // The level byte is read only after result 0. Results 1 to 4 map to consecutive texts: 3
        // gives 873 + 3 - 1 = 875. Any other result just clears the spinner.
        if (result == 0)
            SkillTreeExaltedManager.AddData(type, section, position, packet.GetUInt8(), notify: true);
        else if (result is >= 1 and <= 4)
            ShowRefusal(AddRefusedFirst + result - 1);
    }

    /// <summary>EXALTED_SKILL_TREE_RESET answer: result 0 empties the tree.</summary>
    void HandleResetAnswer(InPacket packet)
    {
        _spinner.SetActive(false);
        // A result not listed here only clears the spinner.
        switch (packet.GetUInt8())
        {
            case 0: SkillTreeExaltedManager.ResetData(); break;
            case 1: ShowRefusal(ResetRefusedSpent); break;
            case 2: ShowRefusal(ResetRefusedOther); break;
        }
    }

    void ShowRefusal(int contentId) =>
        _popUpEvent.RaiseEvent(new PopUpData(ErrorTitle, contentId) { TypePopUp = PopUpData.PopUpType.SIMPLE });
}
