using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>A line of the event strip: its text and colour.</summary>
internal sealed class SV_EventMessageItem : UIFixedContentModel
{
    public string Message = string.Empty;
    public Color Color;
}

/// <summary>One row of the event strip.</summary>
internal sealed class UIEventMessageItem : UIFixedContentItem
{
    [RequiredReference] public Text Text = null!;

    public override void UpdateItem(UIFixedContentModel model)
    {
        if (model is not SV_EventMessageItem line)
            return;
        Text.Value = line.Message;
        Text.Color = line.Color;
    }
}

/// <summary>
/// The strip of short-lived lines in the middle of the screen: every event message and every
/// filed chat line of the system kind shows there in its colour for a while, then fades.
/// </summary>
internal sealed class UIEventMessage : Component
{
    [RequiredReference] public UIFixedContent FixedContent = null!;

    public void Wire(UIFixedContent content) => FixedContent = content;

    /// <summary>The texts the rows show now, newest first.</summary>
    public IEnumerable<string> Lines => FixedContent.items.Where(i => i.IsOn).Select(i => ((SV_EventMessageItem)i.Model!).Message);

    protected override void OnCreated()
    {
        ChatManager.AddMessageEvent += HandleAddMessage;
        ChatManager.OnAddEventMessage += HandleEventMessage;
    }

    protected override void OnDestroyed()
    {
        ChatManager.AddMessageEvent -= HandleAddMessage;
        ChatManager.OnAddEventMessage -= HandleEventMessage;
    }

    void HandleAddMessage(uint id)
    {
        if (ChatManager.FindMessage(id) is { Type: (byte)ChatType.System } line)
            HandleEventMessage(line.Message, line.Color);
    }

    void HandleEventMessage(string message, Color color) =>
        FixedContent.AddItem(new SV_EventMessageItem { Message = message, Color = color });
}
