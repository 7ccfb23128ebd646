using Client.Core;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.World;

/// <summary>The two job quest buttons of the world interface, shown and hidden by the server: one
/// says a quest is on offer (a press asks for it), the other that it is done (a press hands it in).</summary>
internal sealed class ButtonQuest : Component
{
    [RequiredReference] Button _availableButton = null!;
    [RequiredReference] Button _completedButton = null!;

    public Button AvailableButton => _availableButton;

    public Button CompletedButton => _completedButton;

    public void Wire(Button available, Button completed)
    {
        _availableButton = available;
        _completedButton = completed;
    }

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.JOB_QUEST_AVAILABLE, HandleAvailable);
        PacketReceiver.RegisterCallback(PacketCode.JOB_QUEST_COMPLETED, HandleCompleted);
        _availableButton.OnClick.AddListener(static () => OutPacket.SendSimple(PacketCode.JOB_QUEST_DIALOG));
        _completedButton.OnClick.AddListener(static () => OutPacket.SendSimple(PacketCode.JOB_QUEST_COMPLETE));
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.JOB_QUEST_AVAILABLE, HandleAvailable);
        PacketReceiver.RemoveCallback(PacketCode.JOB_QUEST_COMPLETED, HandleCompleted);
    }

    public void HandleAvailable(InPacket packet) => _availableButton.GameObject.SetActive(packet.GetBool());

    public void HandleCompleted(InPacket packet) => _completedButton.GameObject.SetActive(packet.GetBool());
}
