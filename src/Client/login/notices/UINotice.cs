using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Client.Login;

/// <summary>
/// The connect server's announcements: asked for on every scene load after start-up, shown one
/// picture per page in a window that opens when some arrive while it is closed. Pictures are
/// downloaded once each and kept for as long as the list lives; a failed download is tried again
/// the next time its page is shown.
/// </summary>
internal sealed class UINotice : Component
{
    /// <summary>A picture larger than this is refused rather than decoded.</summary>
    public const long MAX_IMAGE_BYTES = 4 * 1024 * 1024;

    static readonly Color Transparent = new(1f, 1f, 1f, 0f);

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] CanvasGroup _pageCanvasGroup = null!;
    [RequiredReference] Image _image = null!;
    [RequiredReference] UIPage _page = null!;
    [RequiredReference] GameObject _spinner = null!;

    readonly List<NoticeData> _notices = [];
    readonly List<Routine> _downloads = [];
    CancellationTokenSource _cancel = new();
    int _currentNotice;

    public IReadOnlyList<NoticeData> Notices => _notices;

    public int CurrentNotice => _currentNotice;

    public bool IsOpen => Window.IsOpen;

    public bool IsSpinnerShown => _spinner.ActiveSelf;

    public bool IsPagerShown => _pageCanvasGroup.Alpha > 0f;

    /// <summary>The picture on show, or none while it loads.</summary>
    public Sprite? ShownPicture => _image.Color.A > 0f ? _image.Sprite : null;

    internal UIPage Page => _page;

    UIWindow Window => _window;

    public void Wire(UIWindow window, CanvasGroup pageCanvasGroup, Image image, UIPage page, GameObject spinner) =>
        (_window, _pageCanvasGroup, _image, _page, _spinner) = (window, pageCanvasGroup, image, page, spinner);

    protected override void OnCreated()
    {
        Page.onPageChanged.AddListener(HandlePageChanged);
        SceneLoader.OnLoadScene += HandleLoadScene;
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.ANNOUNCEMENT_DATA, HandleAnnouncementData);
        DisplaySpinner(false);
    }

    protected override void OnDestroyed()
    {
        Page.onPageChanged.RemoveListener(HandlePageChanged);
        SceneLoader.OnLoadScene -= HandleLoadScene;
        NetworkManagerCSS.RemoveCallback(PacketCodeCSS.ANNOUNCEMENT_DATA, HandleAnnouncementData);
        _cancel.Cancel();
        _cancel.Dispose();
    }

    public void HandleLoadScene(int sceneId)
    {
        if (sceneId != SceneIds.Update) SendRequestNotice(sceneId);
    }

    public static void SendRequestNotice(int sceneId) =>
        OutPacket.Create(PacketCodeCSS.ANNOUNCEMENT_REQUEST).AddUInt8((byte)sceneId).SendCSS();

    public void HandleAnnouncementData(InPacket packet)
    {
        if (!Window.IsOpen)
        {
            StopDownloads();
            _currentNotice = 0;
            _notices.Clear();
            DisplaySpinner(false);
        }
        int count = packet.GetUInt8();
        for (int i = 0; i < count; i++)
            _notices.Add(new NoticeData { Id = packet.GetUInt32(), ImageFile = packet.GetString() });
        bool paged = count > 1;
        _pageCanvasGroup.Interactable = paged;
        _pageCanvasGroup.BlocksRaycasts = paged;
        _pageCanvasGroup.Alpha = paged ? 1f : 0f;
        Page.SetPages(_currentNotice + 1, _notices.Count);
        if (!Window.IsOpen && _notices.Count > 0)
        {
            Window.Show();
            AddToList();
        }
    }

    public void HandlePageChanged(int page)
    {
        _currentNotice = page - 1;
        AddToList();
    }

    /// <summary>Shows the current notice: its picture when it has one, otherwise the spinner while it downloads.</summary>
    public void AddToList()
    {
        _image.Color = Transparent;
        if (_currentNotice < 0 || _currentNotice >= _notices.Count) return;
        var notice = _notices[_currentNotice];
        DisplaySpinner(notice.LoadingState != NoticeData.Loaded);
        if (notice.Texture is { } picture)
        {
            _image.Sprite = picture;
            _image.Color = Color.White;
        }
        else if (notice.LoadingState == NoticeData.NotLoaded)
        {
            notice.LoadingState = NoticeData.Loading;
            _downloads.Add(StartRoutine(_DownloadImage(_currentNotice)));
        }
    }

    public void DisplaySpinner(bool show) => _spinner.SetActive(show);

    IEnumerator<Wait> _DownloadImage(int index)
    {
        var notice = _notices[index];
        var fetch = Fetch(notice.ImageFile, _cancel.Token);
        while (!fetch.IsCompleted)
            yield return Wait.NextFrame;
        if (!fetch.IsCompletedSuccessfully)
        {
            Logger.Write($"Announcement {notice.Id}: its picture could not be downloaded ({fetch.Exception?.GetBaseException().Message ?? "cancelled"}).");
            notice.LoadingState = NoticeData.NotLoaded;
            yield break;
        }
        notice.LoadingState = NoticeData.Loaded;
        notice.Texture = Sprite.FromTexture(fetch.Result, $"Notice{notice.Id}");
        if (index != _currentNotice || !ReferenceEquals(_notices.ElementAtOrDefault(index), notice)) yield break;
        _image.Sprite = notice.Texture;
        _image.Color = Color.White;
        DisplaySpinner(false);
    }

    static Task<Texture> Fetch(string address, CancellationToken cancel) => WebPictures.FetchAsync(address, MAX_IMAGE_BYTES, cancel);

    void StopDownloads()
    {
        foreach (var download in _downloads) StopRoutine(download);
        _downloads.Clear();
        _cancel.Cancel();
        _cancel.Dispose();
        _cancel = new CancellationTokenSource();
        // A stopped download leaves its notice as not loaded, so showing it again starts a new one.
        foreach (var notice in _notices)
            if (notice.LoadingState == NoticeData.Loading) notice.LoadingState = NoticeData.NotLoaded;
    }
}
