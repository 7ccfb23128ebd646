using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// One way to pay, shown as a logo with a toggle; switching it on names the method (its id, set by
/// the layout) on the payment-method channel. Switching it off names nothing.
/// </summary>
internal sealed class UIInGameShopPaymentMethod : Component
{
    [RequiredReference] internal IntEventChannelSO _selectEvent = null!;
    [RequiredReference] internal Toggle _toggle = null!;
    [RequiredReference] internal Image _logo = null!;
    internal int _id;

    public int Id => _id;
    public Toggle Toggle => _toggle;

    protected override void OnCreated() => _toggle.OnValueChanged.AddListener(HandleToggle);

    protected override void OnDestroyed() => _toggle.OnValueChanged.RemoveListener(HandleToggle);

    void HandleToggle(bool on)
    {
        if (on)
            _selectEvent.RaiseEvent(_id);
    }
}
