using Client.Core;
using Client.Login;
using Client.UI;

namespace Client.Shop;

/// <summary>
/// The premium-shop window. So far it holds what the world scene's arrival asks of it: opening
/// itself, with a coupon, when a marketing link said so; the shop subsystem fills the window.
/// </summary>
internal sealed class UIInGameShop : UIWindow
{
    internal StringEventChannelSO? _couponEvent;

    /// <summary>Runs once the world scene has loaded.</summary>
    public void HandleWorldSceneLoad()
    {
        if (LoginData.MetricResult is not { status: true, open_shop: true } result)
            return;
        Show();
        if (result.coupon.Length > 0)
            _couponEvent?.RaiseEvent(result.coupon);
    }
}
