using Engine.UI;

namespace Client.Login;

/// <summary>A row of the channel window's group list.</summary>
public sealed class UIChannelGroup : ChannelRow
{
    internal CanvasGroup? _canvasGroup;

    public float Opacity => _canvasGroup?.Alpha ?? 1f;

    public void SetData(ChannelGroupData group, bool on, bool available)
    {
        Id = group.Id;
        if (_name is not null) _name.Value = group.Name;
        SetOn(on);
        if (_canvasGroup is not null) _canvasGroup.Alpha = available ? 1f : 0.5f;
    }
}
