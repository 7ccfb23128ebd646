/*
 * Fills a group row from its data and dims it to half opacity when the group is unavailable; Wire
 * must supply the canvas group before SetData or Opacity is used.
 */
using Engine.UI;

namespace Client.Login;

/// <summary>A row of the channel window's group list.</summary>
internal sealed class UIChannelGroup : ChannelRow
{
    CanvasGroup _canvasGroup = null!;

    public float Opacity => _canvasGroup.Alpha;

    internal void Wire(CanvasGroup canvasGroup) => _canvasGroup = canvasGroup;

    public void SetData(ChannelGroupData group, bool on, bool available)
    {
        Id = group.Id;
        _name.Value = group.Name;
        SetOn(on);
        _canvasGroup.Alpha = available ? 1f : 0.5f;
    }
}
