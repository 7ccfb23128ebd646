/*
 * Shows a job quest offer and sends the player's acceptance. A dialog packet fills the texts,
 * enables the accept button and shows the window. Accepting or closing hides it, and the window's
 * state event then clears the texts and disables the button, so every way of closing ends in the
 * same state. Wire must come before OnCreated, which uses the controls.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.World;

/// <summary>The window of the job quest the server offers: its name and description, and the
/// accept button, which is live only between the server's offer and the window's closing.</summary>
internal sealed class QuestWindow : Component
{
    const int TitleColor = 4;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Text _titleText = null!;
    [RequiredReference] Text _questDataText = null!;
    [RequiredReference] Button _acceptButton = null!;
    [RequiredReference] Button _closeButton = null!;

    public UIWindow Window => _window;

    public string Title => _titleText.Value;

    public string Description => _questDataText.Value;

    public Button AcceptButton => _acceptButton;

    public void Wire(UIWindow window, Text title, Text description, Button accept, Button close)
    {
        _window = window;
        _titleText = title;
        _questDataText = description;
        _acceptButton = accept;
        _closeButton = close;
    }

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.JOB_QUEST_DIALOG, HandleOpen);
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _acceptButton.OnClick.AddListener(Accept);
        _closeButton.OnClick.AddListener(() => _window.Hide());
        // Nothing can be accepted before the first offer arrives.
        _acceptButton.Interactable = false;
    }

    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.JOB_QUEST_DIALOG, HandleOpen);

    public void HandleOpen(InPacket packet)
    {
        // The packet carries only a quest id of one byte; the texts come from the local database.
        // An id not found there gives empty texts, and the window still opens.
        var quest = DatabaseManager.GetJobQuest(packet.GetUInt8());
        SetTexts(quest?.Name ?? string.Empty, quest?.Description ?? string.Empty);
        _titleText.SetColorId(TitleColor);
        _acceptButton.Interactable = true;
        _window.Show();
    }

    void Accept()
    {
        OutPacket.SendSimple(PacketCode.JOB_QUEST_ACCEPT);
        _window.Hide();
    }

    /// <summary>
    /// Opening is ignored because HandleOpen has set the content before Show, and clearing here
    /// would wipe it.
    /// </summary>
    public void HandleWindowState(bool shown)
    {
        if (shown)
            return;
        SetTexts(string.Empty, string.Empty);
        _acceptButton.Interactable = false;
    }

    void SetTexts(string title, string description)
    {
        _titleText.Value = title;
        _questDataText.Value = description;
    }
}
