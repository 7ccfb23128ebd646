/*
 * Runs the shop's rotating banner pictures and its promotion texts. A banner packet replaces the
 * picture table and the step list, then RunBanner starts a rotation that walks the steps in a
 * circle and starts one loading routine per step. Rotation, loading and packet handlers share
 * _bannerUrl, _bannerTime and _bannerDownloads, whose token ties a download to the table it was
 * started for. WireBanner must run before CreateBanner, which attaches listeners to the wired
 * widgets, and DestroyBanner takes back the packet registrations and cancels the downloads.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

internal sealed partial class UIInGameShop
{
    public const int PromoTextFormat = 2430, PromoPopUpFormat = 2429;
    // A banner is a wide picture of the shop's size; anything much bigger is not one.
    const long MaxBannerBytes = 2 * 1024 * 1024;
    /// <summary>
    /// The count in the packet is one byte, so up to 255 banners can be named; once 32 are stored,
    /// further ones are read but dropped.
    /// </summary>
    const int MaxBanners = 32;
    /// <summary>
    /// White with no opacity hides the picture while its object stays active, since the active
    /// state carries the server's shown flag.
    /// </summary>
    static readonly Color Transparent = new(1f, 1f, 1f, 0f);

    /// <summary>One banner picture: its address as sent and the picture once downloaded.</summary>
    public sealed class InGameShopBannerData(int id, string url)
    {
        public int Id => id;
        public string Url => url;
        /// <summary>
        /// Null until a download succeeds; it lives as long as its record, so a new banner packet
        /// means new downloads.
        /// </summary>
        public Sprite? Sprite;
    }

    /// <summary>One step of the rotation: the banner and the seconds it stays.</summary>
    public sealed record InGameShopBannerTimeData(int Id, float Time);

    [RequiredReference] Image _banner = null!;
    [RequiredReference] Button _bannerButton = null!;
    [RequiredReference] Text _promotionLabel = null!;
    [RequiredReference] Button _promotionButton = null!;
    public VoidEventChannelSO? _bannerClickEvent;
    /// <summary>
    /// Keyed by the banner id of the packet; a repeated id overwrites the earlier record.
    /// </summary>
    SortedDictionary<int, InGameShopBannerData> _bannerUrl = [];
    List<InGameShopBannerTimeData> _bannerTime = [];
    /// <summary>
    /// Position in _bannerTime; -1 before the first step, so that the advance in GetBanner lands on
    /// 0.
    /// </summary>
    int _bannerIndex = -1;
    CancellationTokenSource _bannerDownloads = new();

    public void WireBanner(Image banner, Button bannerButton, Text promotionLabel, Button promotionButton) =>
        (_banner, _bannerButton, _promotionLabel, _promotionButton) = (banner, bannerButton, promotionLabel, promotionButton);

    public Image Banner => _banner;
    public IReadOnlyDictionary<int, InGameShopBannerData> Banners => _bannerUrl;
    public IReadOnlyList<InGameShopBannerTimeData> BannerSteps => _bannerTime;
    public int BannerIndex => _bannerIndex;
    /// <summary>
    /// Empty while the line is hidden, even though the label may still hold the text of an earlier
    /// promotion.
    /// </summary>
    public string Promotion => _promotionLabel.GameObject.ActiveSelf ? _promotionLabel.Value : "";
    public Button BannerButton => _bannerButton;

    void CreateBanner()
    {
        _bannerButton.OnClick.AddListener(HandleClickBanner);
        _promotionButton.OnClick.AddListener(() => OutPacket.SendSimple(PacketCode.IN_GAME_SHOP_SHOW_TEXT_PROMO));
        _promotionLabel.Color = DatabaseManager.GetColor(3);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_BANNER, HandleReceiveBanner);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_SHOW_TEXT_PROMO, HandleTextPromo);
        PacketReceiver.RegisterCallback(PacketCode.IN_GAME_SHOP_SHOW_POPUP_PROMO, HandlePopupPromo);
    }

    void DestroyBanner()
    {
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_BANNER, HandleReceiveBanner);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_SHOW_TEXT_PROMO, HandleTextPromo);
        PacketReceiver.RemoveCallback(PacketCode.IN_GAME_SHOP_SHOW_POPUP_PROMO, HandlePopupPromo);
        _bannerDownloads.Cancel();
        _bannerDownloads.Dispose();
    }

    /// <summary>On opening and closing: no picture shown yet and no promotion line until the server sends one.</summary>
    void ResetBannerAndPromotion()
    {
        _banner.Color = Transparent;
        _promotionLabel.GameObject.SetActive(false);
        _promotionButton.Interactable = false;
    }

    /// <summary>IN_GAME_SHOP_BANNER: {shown; n × (id, address), m × (id, seconds)}; replaces the banners whole.</summary>
    public void HandleReceiveBanner(InPacket packet)
    {
        _bannerUrl = [];
        _bannerTime = [];
        // Downloads of the banners just replaced are of no use any more.
        _bannerDownloads.Cancel();
        _bannerDownloads.Dispose();
        // A cancelled source cannot be used again; routines still running hold the old token and
        // see it cancelled.
        _bannerDownloads = new CancellationTokenSource();
        bool shown = packet.GetBool();
        _banner.GameObject.SetActive(shown);
        // Both lists are already empty here, so a rotation still running gets null from GetBanner
        // at its next step and ends.
        if (!shown) return;
        int n = packet.GetUInt8();
        for (int i = 0; i < n && !packet.IsEmpty; i++)
        {
            int id = packet.GetUInt8();
            string url = packet.GetString();
            // Id and address are read before the limit is tested, which keeps the reader in place
            // for the step list that follows.
            if (_bannerUrl.Count < MaxBanners) _bannerUrl[id] = new InGameShopBannerData(id, url);
        }
        int m = packet.GetUInt8();
        for (int i = 0; i < m && !packet.IsEmpty; i++)
        {
            int id = packet.GetUInt8();
            float seconds = packet.GetFloat();
            // Steps naming an unknown banner are dropped: banners 1 and 2 with steps 1, 3, 2
            // rotate as 1, 2.
            if (_bannerUrl.ContainsKey(id)) _bannerTime.Add(new InGameShopBannerTimeData(id, seconds));
        }
        RunBanner();
    }

    Routine? _rotation;

    /// <summary>
    /// Restarts the rotation from the first step, stopping the old routine so that two never
    /// advance the same index. While the window is closed nothing starts and the lists stay as
    /// received.
    /// </summary>
    void RunBanner()
    {
        if (!_window.IsOpen) return;
        _bannerIndex = -1;
        StopRoutine(_rotation);
        _rotation = null;
        if (_bannerTime.Count > 0 && _bannerUrl.Count > 0)
            _rotation = StartRoutine(Rotate());
    }

    /// <summary>
    /// The step's time runs from the start of the loading, not from the moment the picture appears,
    /// because the loading routine is not awaited.
    /// </summary>
    IEnumerator<Wait> Rotate()
    {
        _banner.Color = Transparent;
        while (GetBanner() is { } step)
        {
            StartRoutine(LoadBannerImage(step.Id, _bannerDownloads.Token));
            // A step of no time would spin the frame; the rotation waits at least a frame.
            yield return Wait.Seconds(Math.Max(step.Time, 0.1f));
        }
    }

    /// <summary>
    /// Advances and wraps: three steps give 0, 1, 2, 0. The comparison with the count also brings
    /// an index left over from a longer list back to 0.
    /// </summary>
    InGameShopBannerTimeData? GetBanner()
    {
        if (_bannerTime.Count == 0) return null;
        _bannerIndex = _bannerIndex + 1 >= _bannerTime.Count ? 0 : _bannerIndex + 1;
        return _bannerTime[_bannerIndex];
    }

    public InGameShopBannerData? GetBannerData(int id) => _bannerUrl.GetValueOrDefault(id);

    IEnumerator<Wait> LoadBannerImage(int id, CancellationToken cancel)
    {
        if (GetBannerData(id) is not { } record) yield break;
        if (record.Sprite is { } stored)
        {
            _banner.Sprite = stored;
            _banner.Color = Color.White;
            yield break;
        }
        // With a sprite already set the colour is left alone, so a visible previous picture stays
        // up during the download.
        if (_banner.Sprite is null) _banner.Color = Transparent;
        var fetch = WebPictures.FetchAsync(record.Url, MaxBannerBytes, cancel);
        EngineRuntime.Current?.Background?.Track(fetch, record.Url);
        // Polling once a frame keeps the sprite and widget work below inside the routine instead
        // of in a continuation of the download.
        while (!fetch.IsCompleted)
            yield return Wait.NextFrame;
        // A finished download is also discarded when its token was cancelled, because its record
        // belongs to a replaced table. Only real failures are logged; Sprite stays null, so the
        // next round of the rotation tries again.
        if (!fetch.IsCompletedSuccessfully || cancel.IsCancellationRequested)
        {
            if (fetch.IsFaulted)
                Logger.Write($"Shop banner: the picture {record.Url} could not be downloaded ({fetch.Exception?.GetBaseException().Message}).");
            yield break;
        }
        // If the sprite cannot be made, the exception is logged and ends here, and the rotation
        // goes on to its next step.
        try
        {
            record.Sprite = Sprite.FromTexture(fetch.Result, "ShopBanner");
            _banner.Sprite = record.Sprite;
            _banner.Color = Color.White;
        }
        catch (Exception e)
        {
            Logger.LogException(e, true);
        }
    }

    public void HandleClickBanner()
    {
        if (_bannerTime.Count > 0 && _bannerUrl.Count > 0)
            _bannerClickEvent?.RaiseEvent();
    }

    /// <summary>IN_GAME_SHOP_SHOW_TEXT_PROMO: {value}; 0 hides the line.</summary>
    public void HandleTextPromo(InPacket packet)
    {
        byte value = packet.GetUInt8();
        _promotionLabel.GameObject.SetActive(value != 0);
        _promotionButton.Interactable = value != 0;
        if (value != 0) _promotionLabel.Value = TextFormat.Format(TextManager.GetText(PromoTextFormat), value);
    }

    public void HandlePopupPromo(InPacket packet)
    {
        byte value = packet.GetUInt8();
        int seconds = packet.GetInt32();
        UIPopUpManager.Show(new PopUpData(ShopTitle, TextFormat.Format(TextManager.GetText(PromoPopUpFormat), value, MyUtil.SecToString(seconds))));
    }
}
