using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.Platform;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The help window: the server's illustrated guide that a window's help button asked for, a title and
/// pages of a description and a picture fetched over HTTP, with a button to the guide's web page.
/// Pictures stay with their page, so paging back and forth fetches each once.
/// </summary>
internal sealed class UIWindowHelp : Component
{
    const int NotFoundTitle = 2558;
    // A page on the wire: an int32 text id and at least the 0 byte that ends its address.
    const int PageSize = 5;
    const long MaxPictureBytes = 4 * 1024 * 1024;
    const int MaxPictureSide = 4096;

    /// <summary>One page of the guide.</summary>
    internal sealed class TutorialPage
    {
        public int DescriptionKey;
        public string ImageFile = string.Empty;
        public Sprite? Texture;
        public byte LoadingState;
    }

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<string, bool>? OpenPage;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Opens a web page in the system browser; the login's opener, which opens only http and https.</summary>
    public static Func<string, bool> OpenPage { get => S.OpenPage ?? throw Hooks.NotSet("UIWindowHelp.OpenPage"); set => S.OpenPage = value; }

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Text _titleText = null!;
    [RequiredReference] Text _descriptionText = null!;
    [RequiredReference] Button _externalLinkButton = null!;
    [RequiredReference] Image _image = null!;
    [RequiredReference] UIPage _page = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] GameObject _errorPanel = null!;
    IntEventChannelSO? _OnTutorialShow;
    readonly List<TutorialPage> _tutorialPages = [];
    int _currentPage;
    string _urlLink = string.Empty;
    CancellationTokenSource _fetches = new();

    public void Wire(UIWindow window, Text title, Text description, Button link, Image image, UIPage page, GameObject spinner,
        GameObject errorPanel, IntEventChannelSO? tutorialShow) =>
        (_window, _titleText, _descriptionText, _externalLinkButton, _image, _page, _spinner, _errorPanel, _OnTutorialShow) =
        (window, title, description, link, image, page, spinner, errorPanel, tutorialShow);

    public UIWindow Window => _window;
    public IReadOnlyList<TutorialPage> Pages => _tutorialPages;
    public int CurrentPage => _currentPage;
    public string UrlLink => _urlLink;
    public string Title => _titleText.Value;
    public string Description => _descriptionText.Value;
    public bool SpinnerShown => _spinner.ActiveSelf;
    public bool ErrorShown => _errorPanel.ActiveSelf;
    public bool LinkShown => _externalLinkButton.GameObject.ActiveSelf;
    public Button LinkButton => _externalLinkButton;
    public Image Picture => _image;
    public UIPage Pager => _page;

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.TUTORIAL_DATA, HandleData);
        _page.onPageChanged.AddListener(HandlePageChanged);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.TUTORIAL_DATA, HandleData);
        _page.onPageChanged.RemoveAllListeners();
        _fetches.Cancel();
        _fetches.Dispose();
    }

    void HandleData(InPacket packet)
    {
        bool found = packet.GetBool();
        int title = 0, count = 0;
        string link = string.Empty;
        var pages = new List<TutorialPage>();
        if (found)
        {
            title = packet.GetInt32();
            link = packet.GetString();
            count = packet.GetUInt8();
            // A page is a text id and an address; an answer cut inside its pages adds none of them.
            for (int i = 0; i < count && packet.Holds(PageSize); i++)
                pages.Add(new TutorialPage { DescriptionKey = packet.GetInt32(), ImageFile = packet.GetString() });
            if (pages.Count < count || !packet.TextsWhole())
            {
                Logger.Write($"Help: a guide answer was cut short after {pages.Count} of its {count} pages; the window stays as it was.");
                _OnTutorialShow?.RaiseEvent(0);
                return;
            }
        }
        if (!_window.IsOpen)
        {
            StopFetches();
            _currentPage = 0;
            _tutorialPages.Clear();
            _spinner.SetActive(false);
        }
        _urlLink = string.Empty;
        _externalLinkButton.OnClick.RemoveListener(OpenLink);
        if (found)
        {
            _errorPanel.SetActive(false);
            _tutorialPages.AddRange(pages);
            _titleText.SetTextAndClear(LanguageManager.GetText(LanguageFile.Tutorial, title));
            bool hasLink = !string.IsNullOrWhiteSpace(link);
            if (hasLink)
            {
                _urlLink = link;
                _externalLinkButton.OnClick.AddListener(OpenLink);
            }
            _externalLinkButton.GameObject.SetActive(hasLink);
            _page.SetPages(_currentPage + 1, _tutorialPages.Count);
            if (!_window.IsOpen && _tutorialPages.Count > 0)
            {
                _window.Show();
                AddToList();
            }
        }
        else
        {
            _titleText.SetTextIDAndClear(NotFoundTitle);
            _externalLinkButton.GameObject.SetActive(false);
            _errorPanel.SetActive(true);
            _window.Show();
        }
        _OnTutorialShow?.RaiseEvent(0);
    }

    void HandlePageChanged(int page)
    {
        _currentPage = page - 1;
        AddToList();
    }

    void OpenLink()
    {
        if (_urlLink.Length > 0)
            OpenPage(_urlLink.Trim());
    }

    /// <summary>Shows the current page: its text, and its picture once fetched.</summary>
    void AddToList()
    {
        _image.Color = new Color(1f, 1f, 1f, 0f);
        if (_currentPage < 0 || _currentPage >= _tutorialPages.Count)
            return;
        var page = _tutorialPages[_currentPage];
        _spinner.SetActive(page.LoadingState != 2);
        if (page.DescriptionKey >= 0)
            _descriptionText.SetTextAndClear(LanguageManager.GetText(LanguageFile.Tutorial, page.DescriptionKey));
        if (page.Texture is { } sprite)
        {
            _image.Sprite = sprite;
            _image.Color = Color.White;
        }
        else if (page.LoadingState == 0)
        {
            page.LoadingState = 1;
            StartRoutine(Fetch(_currentPage, page, _fetches.Token));
        }
    }

    void StopFetches()
    {
        StopAllRoutines();
        _fetches.Cancel();
        _fetches.Dispose();
        _fetches = new CancellationTokenSource();
    }

    IEnumerator<Wait> Fetch(int index, TutorialPage page, CancellationToken cancel)
    {
        var fetch = WebPictures.FetchAsync(page.ImageFile, MaxPictureBytes, cancel);
        // A host that keeps its frames in step with loads waits for the pictures too.
        EngineRuntime.Current?.Background?.Track(fetch, page.ImageFile);
        while (!fetch.IsCompleted)
            yield return Wait.NextFrame;
        if (cancel.IsCancellationRequested)
            yield break;
        if (!fetch.IsCompletedSuccessfully)
        {
            var error = fetch.Exception?.GetBaseException();
            Logger.Write($"Help: the picture {page.ImageFile} could not be fetched ({error?.Message}).");
            if (error is HttpServiceException)
            {
                // The next visit to the page tries again; the spinner stays meanwhile.
                page.LoadingState = 0;
                yield break;
            }
            // Not a picture at all: the page shows without one rather than spinning forever.
            Finish(index, page, null);
            yield break;
        }
        var texture = fetch.Result;
        if (texture.Width <= 0 || texture.Height <= 0 || texture.Width > MaxPictureSide || texture.Height > MaxPictureSide)
        {
            Logger.Write($"Help: the picture {page.ImageFile} is {texture.Width} x {texture.Height}, not shown.");
            Finish(index, page, null);
            yield break;
        }
        Finish(index, page, Sprite.FromTexture(texture, "Help"));
    }

    void Finish(int index, TutorialPage page, Sprite? sprite)
    {
        page.LoadingState = 2;
        page.Texture = sprite;
        if (index != _currentPage)
            return;
        if (sprite is not null)
        {
            _image.Sprite = sprite;
            _image.Color = Color.White;
        }
        _spinner.SetActive(false);
    }
}
