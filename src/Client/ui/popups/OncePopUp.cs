namespace Client.UI;

/// <summary>A simple pop-up shown at most once at a time: a repeat while it is on show is not shown again.</summary>
internal sealed class OncePopUp
{
    bool _shown;

    public void Show(PopUpEventChannelSO channel, int title, int content)
    {
        if (_shown)
            return;
        _shown = true;
        channel.RaiseEvent(new PopUpData(title, content)
        {
            TypePopUp = PopUpData.PopUpType.SIMPLE,
            OnAccept = () => _shown = false,
            OnCancel = () => _shown = false,
        });
    }
}
