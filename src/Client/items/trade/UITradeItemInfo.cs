using Client.Core;
using Client.UI;

namespace Client.Items;

/// <summary>The trade's item panel: a picked offer slot's item with its text and no button; it hides whenever the trade window opens or closes.</summary>
internal sealed class UITradeItemInfo : UICommonItemInfo
{
    [RequiredReference] BoolEventChannelSO _tradeWindowStateEvent = null!;

    public void Wire(BoolEventChannelSO tradeWindowState) => _tradeWindowStateEvent = tradeWindowState;

    // The panel hears the trade window for as long as it exists.
    protected override void OnCreated()
    {
        base.OnCreated();
        Listen(true);
    }

    protected override void OnDestroyed()
    {
        Listen(false);
        base.OnDestroyed();
    }

    void Listen(bool on)
    {
        if (on)
            _tradeWindowStateEvent.OnEventRaised += HandleTradeWindowState;
        else
            _tradeWindowStateEvent.OnEventRaised -= HandleTradeWindowState;
    }

    protected override void Display(UIItemSlot slot) { }

    public void HandleTradeWindowState(bool shown) => Window.Hide();
}
