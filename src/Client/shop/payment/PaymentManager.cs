/*
 * Leads a purchase from the offer list to the payment page. A click or a coupon resets the state
 * and requests packages; the answer fills the window; choosing a package requests a transaction;
 * its answer yields an address, which opens once the player accepts. The fields _packageId and
 * _transactionId mark a purchase under way and are cleared by InitData, by an error answer or by
 * EndPurchase. Each answer relies on fields set by the step before it, such as the endpoint that
 * came with the package list.
 */
using System.Globalization;
using Client.Core;
using Client.Login;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Shop;

/// <summary>
/// Buying the premium currency: asks the server for the offered packages and, once the player picks
/// one, for a transaction; then builds the payment page's address and opens it in the system browser
/// after the player confirms. The server credits the purchase; the client only hears the new balance.
/// </summary>
internal sealed class PaymentManager : Component
{
    public const byte OutApp = 0, Android = 1, Harmony = 2, IOS = 3;
    public const int Title = 235, ConfirmText = 1398, ConfirmAccept = 98, ConfirmCancel = 99;
    // An offer list is a handful of packages; a count beyond this is not one.
    const int MaxPackages = 32;

    [RequiredReference] IntEventChannelSO _purchaseClick = null!;
    [RequiredReference] VoidEventChannelSO _bannerClick = null!;
    [RequiredReference] StringEventChannelSO _couponUse = null!;
    [RequiredReference] UIPayment _window = null!;

    /// <summary>
    /// Comes with the package list and is the base of both kinds of payment address, so a list must
    /// have arrived before a transaction is answered.
    /// </summary>
    string _endpoint = "";
    readonly List<PaymentPackage> _packages = [];
    bool _isExtra;
    string _coupon = "";
    uint _packageId;
    string _transactionId = "";
    uint _promotionId;

    public void Wire(IntEventChannelSO purchaseClick, VoidEventChannelSO bannerClick, StringEventChannelSO couponUse, UIPayment window) =>
        (_purchaseClick, _bannerClick, _couponUse, _window) = (purchaseClick, bannerClick, couponUse, window);

    public IReadOnlyList<PaymentPackage> Packages => _packages;
    /// <summary>
    /// Package id 0 stands for no choice. After an answer with a page and token the transaction id
    /// stays empty, and the package id alone keeps this true.
    /// </summary>
    public bool InProgress => _packageId != 0 || _transactionId.Length > 0;
    public string Coupon => _coupon;

    protected override void OnCreated()
    {
        // Each handler added here is removed in OnDestroyed, so that no click or packet reaches a
        // destroyed manager.
        _purchaseClick.OnEventRaised += HandleClickPurchase;
        _bannerClick.OnEventRaised += HandleClickBanner;
        _couponUse.OnEventRaised += HandleCouponUse;
        _window.SelectPackage += HandleSelectPackage;
        PacketReceiver.RegisterCallback(PacketCode.PAYMENT_PACKAGES_LIST, HandlePackageList);
        PacketReceiver.RegisterCallback(PacketCode.PAYMENT_CREATE_TRANSACTION, HandlePackageTransaction);
    }

    protected override void OnDestroyed()
    {
        _purchaseClick.OnEventRaised -= HandleClickPurchase;
        _bannerClick.OnEventRaised -= HandleClickBanner;
        _couponUse.OnEventRaised -= HandleCouponUse;
        _window.SelectPackage -= HandleSelectPackage;
        PacketReceiver.RemoveCallback(PacketCode.PAYMENT_PACKAGES_LIST, HandlePackageList);
        PacketReceiver.RemoveCallback(PacketCode.PAYMENT_CREATE_TRANSACTION, HandlePackageTransaction);
    }

    /// <summary>
    /// The comparison is case-sensitive, and an identifier without this part counts as Android.
    /// </summary>
    static byte GetProductType() => ClientDescription.Current.ApplicationIdentifier.Contains(".huawei", StringComparison.Ordinal) ? Harmony : Android;

    public void HandleClickPurchase(int amount)
    {
        InitData();
        GetPackages(GetProductType(), amount);
        _window.Open();
    }

    public void HandleClickBanner()
    {
        InitData();
        // Has to follow InitData, which sets the flag back to false, and precede GetPackages,
        // which sends it.
        _isExtra = true;
        GetPackages(OutApp, 0);
        _window.Open();
    }

    public void HandleCouponUse(string coupon)
    {
        InitData();
        _coupon = coupon ?? "";
        _isExtra = true;
        GetPackages(GetProductType(), 0);
        // An empty coupon still sends the request but doesn't open the window.
        if (_coupon.Length > 0) _window.Open();
    }

    /// <summary>
    /// Takes the coupon and the extra flag from the fields, so callers must set both before
    /// calling.
    /// </summary>
    void GetPackages(byte productType, int amount) =>
        OutPacket.Create(PacketCode.PAYMENT_PACKAGES_LIST).AddUInt8(productType).AddString(_coupon).AddUInt8(_isExtra ? (byte)1 : (byte)0).AddInt32(amount).Send();

    /// <summary>
    /// Forgets any purchase under way. A transaction answer that arrives afterwards finds no
    /// package chosen and is ignored.
    /// </summary>
    void InitData()
    {
        _transactionId = "";
        _packageId = 0;
        _isExtra = false;
        _promotionId = 0;
    }

    /// <summary>PAYMENT_PACKAGES_LIST: {result; 0: endpoint, n × package; 1: error text}.</summary>
    public void HandlePackageList(InPacket packet)
    {
        switch (packet.GetUInt8())
        {
            case 1:
                _window.Close();
                UIPopUpManager.Show(new PopUpData(Title, packet.GetString()));
                return;
            case 0:
                _packages.Clear();
                _endpoint = packet.GetString();
                int n = packet.GetUInt8();
                // The count is a byte, so it can state up to 255, but reading stops at 32 or at
                // the end of the packet: a count of 40 yields at most 32 packages. The arguments
                // are evaluated from left to right, which makes their order the order of the
                // fields in the packet. icon_id is the position in the list, from 0.
                for (int i = 0; i < n && i < MaxPackages && !packet.IsEmpty; i++)
                    _packages.Add(new PaymentPackage(packet.GetUInt32(), packet.GetString(), packet.GetString(), packet.GetInt32(), packet.GetInt32(),
                        packet.GetString(), packet.GetString(), packet.GetString()) { icon_id = i });
                foreach (var p in _packages) _window.HandleAddPackage(p);
                return;
        }
    }

    public void HandleSelectPackage(uint id)
    {
        // One purchase at a time: a second choice is ignored until the first ends in an error, a
        // confirmation or a cancellation.
        if (_transactionId.Length > 0 || _packageId != 0) return;
        _window.ShowSpinner(true);
        // Stored before sending, because HandlePackageTransaction accepts an answer only while a
        // package is chosen and builds the address from this id.
        _packageId = id;
        OutPacket.Create(PacketCode.PAYMENT_CREATE_TRANSACTION).AddUInt32(id).Send();
    }

    /// <summary>PAYMENT_CREATE_TRANSACTION: {result; 0: transaction id, promotion id; 1: error text; 2: page id, token}.</summary>
    public void HandlePackageTransaction(InPacket packet)
    {
        // An answer with no package chosen (a late or stray one) opens nothing.
        if (_packageId == 0) return;
        switch (packet.GetUInt8())
        {
            case 0:
                _transactionId = packet.GetString();
                _promotionId = packet.GetUInt32();
                Purchase(PageAddress(_endpoint, _packageId, _coupon, _promotionId));
                break;
            // This answer brings its own page and token, so neither the package id nor the coupon
            // goes into the address.
            case 2:
                uint page = packet.GetUInt32();
                string token = packet.GetString();
                Purchase(TokenPage.Address(_endpoint, page, token));
                break;
            case 1:
                // Releases the choice, so the player can pick a package again after the error.
                _packageId = 0;
                _window.ShowSpinner(false);
                UIPopUpManager.Show(new PopUpData(Title, packet.GetString()));
                break;
        }
    }

    /// <summary>The payment page of a package: endpoint, package, coupon ("empty" for none) and the account's and device's query.</summary>
    internal static string PageAddress(string endpoint, uint packageId, string coupon, uint promotionId)
    {
        // Numbers are formatted with the invariant culture so that the address doesn't depend on
        // the player's locale.
        var device = ClientDescription.Current;
        string query = string.Concat(
            string.Format(CultureInfo.InvariantCulture, "account_id={0}&", LoginData.AccountID),
            "uuid=", device.DeviceUniqueIdentifier,
            "&device_model=", Uri.EscapeDataString(device.DeviceModel),
            "&device_name=", Uri.EscapeDataString(device.DeviceName),
            "&isMobile=", "1", "&",
            string.Format(CultureInfo.InvariantCulture, "promotion_id={0}", promotionId)).Trim();
        // The coupon is a path segment and is never left blank: package 5 without a coupon gives
        // endpoint/5/empty?..., while the coupon "A B" gives endpoint/5/A%20B?...
        return string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2}?{3}", endpoint, packageId, coupon.Length > 0 ? Uri.EscapeDataString(coupon) : "empty", query).Trim();
    }

    /// <summary>
    /// Nothing opens before the player accepts. The address is captured by the handler, so it stays
    /// as built even if the fields change while the question is shown.
    /// </summary>
    void Purchase(string address) => UIPopUpManager.Show(new PopUpData(Title, ConfirmText)
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        Accept = ConfirmAccept,
        Cancel = ConfirmCancel,
        Source = Transform,
        OnAccept = () =>
        {
            FakeBrowser.OpenPage(address.Trim());
            // Accepting ends the purchase on this side at once, as does cancelling; the manager
            // doesn't wait for the payment to finish.
            EndPurchase();
        },
        OnCancel = EndPurchase,
    });

    /// <summary>
    /// Keeps the endpoint, coupon and package list, so another package can be chosen from the same
    /// offer without requesting it again.
    /// </summary>
    void EndPurchase()
    {
        _packageId = 0;
        _transactionId = "";
        _promotionId = 0;
        _window.ShowSpinner(false);
    }
}
