/*
 * Carries a point purchase or a reset from the player's click to the server and handles the
 * answers. Picking a slot stores its position and opens the dialog through an event; the dialog's
 * amount comes back through `HandlePointsAdd`, which checks it again before sending. The spinner
 * goes on with each request and off with its answer.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;

namespace Client.Combat;

// Picking a slot, the amount the dialog hands back, the reset and the server's answers; the quest overlay.
internal sealed partial class UISkillTree
{
    void HandleSlotSelect(byte position)
    {
        if (SkillTreeManager.GetData(_section, position) is not { } entry || DatabaseManager.GetSkillInfo(entry.ID) is null || FindSlot(position) is null)
            return;
        // Stored before the event is raised, because the amount comes back as a bare number and
        // `HandlePointsAdd` needs to know which slot it is for.
        _position = position;
        _selectSkillEvent.RaiseEvent(new SkillTreeAddPoints
        {
            Type = SkillTreeAddPoints.MasterSlot,
            Section = _section,
            Position = position,
            ClassID = CharacterManager.BaseClass,
            Level = entry.Level,
            Window = _window,
            Data = entry,
        });
    }

    void HandlePointsAdd(int points)
    {
        // The tab may have changed while the dialog was open, so everything is checked again.
        // After a page change `FindSlot` returns null, as it matches the shown section. At level
        // 15 of 20, 6 points are refused because 21 exceeds the maximum; 5 pass if `entry.Points`
        // is no higher than 5 and 5 points are free.
        if (!_window.ActiveInHierarchy || FindSlot(_position) is null || !SkillTreeManager.IsSlotEnabled(_section, _position)
            || SkillTreeManager.GetData(_section, _position) is not { } entry
            || points < entry.Points || entry.Level + points > entry.MaxLevel || SkillTreeManager.GetPoints() < points)
            return;
        _spinner.SetActive(true);
        SkillTreeManager.RequestAdd(_section, _position, points);
    }

    void HandleClickReset()
    {
        string stone = LanguageManager.GetText(LanguageFile.ItemName, Item.Get(ResetStoneGroup, ResetStoneIndex));
        _popUpEvent.RaiseEvent(new PopUpData(string.Empty, TextFormat.Format(TextManager.GetText(ResetText), stone))
        {
            // Nothing is sent until the player accepts; closing the dialog any other way leaves
            // the tree and the spinner alone.
            TypePopUp = PopUpData.PopUpType.FULL,
            Source = Transform,
            OnAccept = () =>
            {
                _spinner.SetActive(true);
                SkillTreeManager.RequestReset();
            },
        });
    }

    void HandleAddAnswer(InPacket packet)
    {
        _spinner.SetActive(false);
        // The reads must keep the packet's order. The level byte is read only after result 0.
        byte section = packet.GetUInt8(), position = packet.GetUInt8(), result = packet.GetUInt8();
        if (result == 0)
            SkillTreeManager.UpdateLevel(section, position, packet.GetUInt8());
        else if (result >= 1 && result <= AddRefusals.Length)
            _popUpEvent.RaiseEvent(new PopUpData(TitleText, AddRefusals[result - 1]));
    }

    // Success changes nothing here: the server follows it with the new data and list.
    void HandleResetAnswer(InPacket packet)
    {
        _spinner.SetActive(false);
        byte result = packet.GetUInt8();
        if (result >= 1 && result <= ResetRefusals.Length)
            _popUpEvent.RaiseEvent(new PopUpData(TitleText, ResetRefusals[result - 1]));
    }

    void HandleQuestStatus(InPacket packet) =>
        SkillTreeQuestStatus.Show(packet, _questPool, _questScrollRect, _questRequirementButton, _questOverlay, SkillTreeManager.RequestJobQuestDialog);
}
