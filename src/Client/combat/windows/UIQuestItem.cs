using Client.Core;
using Client.Data;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>A job quest the skill trees ask for: its name and a check mark once it is done.</summary>
internal sealed class UIQuestItem : Component
{
    const int QuestNameText = 2566;

    [RequiredReference] Text _questText = null!;
    [RequiredReference] GameObject _checkBox = null!;

    public void Wire(Text questText, GameObject checkBox)
    {
        _questText = questText;
        _checkBox = checkBox;
    }

    public Text QuestText => _questText;

    public bool IsDone => _checkBox.ActiveSelf;

    /// <summary>One quest record of the tree data: u8 job quest id, bool done.</summary>
    public void Parse(InPacket packet)
    {
        byte id = packet.GetUInt8();
        _checkBox.SetActive(packet.GetBool());
        _questText.Value = DatabaseManager.GetJobQuest(id) is { } quest
            ? TextFormat.Format(TextManager.GetText(QuestNameText), quest.Name)
            : "ERROR";
    }
}
