using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The pager of lists that the server sends page by page: "current - count" between first,
/// previous, next and last buttons. Only the buttons report a change; the window then asks the
/// server for that page (and may switch the buttons off while it waits).
/// </summary>
internal sealed class UIPage : UIBehaviour
{
    [RequiredReference] internal Text _pageText = null!;
    [RequiredReference] internal CanvasGroup _previousButton = null!;
    [RequiredReference] internal CanvasGroup _nextButton = null!;
    readonly UIEvent<int> _onPageChanged = new();
    internal bool _useAdditionalButtons;
    internal GameObject[] _additionalButtons = [];
    // Absent on a pager built without first and last buttons.
    internal CanvasGroup? _firstButton;
    internal CanvasGroup? _lastButton;

    int _currentPage = 1;
    int _maxPages;
    bool _state = true;

    /// <summary>Pages count from 1.</summary>
    public int CurrentPage => _currentPage;

    /// <summary>The page count; 0 or less means there are no pages.</summary>
    public int MaxPages => _maxPages;

    /// <summary>Raised with the new page when a button changed it.</summary>
    public UIEvent<int> onPageChanged => _onPageChanged;

    protected override void OnEnabled()
    {
        UpdateButtons();
        foreach (var button in _additionalButtons)
            button?.SetActive(_useAdditionalButtons);
    }

    public void SetPages(int currentPage, int maxPages)
    {
        _currentPage = currentPage;
        _maxPages = maxPages;
        Refresh();
    }

    public void SetMaxPages(int maxPages)
    {
        _maxPages = maxPages;
        Refresh();
    }

    public void SetPageData(int elementsCount, int elementsPerPage) => SetPageData(1, elementsCount, elementsPerPage);

    public void SetPageData(int currentPage, int elementsCount, int elementsPerPage)
    {
        _currentPage = currentPage;
        _maxPages = PageCount(elementsCount, elementsPerPage);
        Refresh();
    }

    /// <summary>Whether the buttons may be enabled at all; a window switches them off while it waits for a page.</summary>
    public void SetStatesButtons(bool state)
    {
        _state = state;
        UpdateButtons();
    }

    /// <summary>Pages for a number of elements; a page size of 0 or less gives no pages.</summary>
    public static int PageCount(int elementsCount, int elementsPerPage)
    {
        if (elementsPerPage <= 0 || elementsCount <= 0)
            return 0;
        int q = elementsCount / elementsPerPage;
        return elementsCount % elementsPerPage == 0 ? q : (int)Math.Ceiling(elementsCount / (double)elementsPerPage);
    }

    public void OnClickFirst() { if (_currentPage > 1) ChangePage(1); }
    public void OnClickPrevious() { if (_currentPage > 1) ChangePage(_currentPage - 1); }
    public void OnClickNext() { if (_currentPage < _maxPages) ChangePage(_currentPage + 1); }
    public void OnClickLast() { if (_currentPage < _maxPages) ChangePage(_maxPages); }

    void ChangePage(int page)
    {
        _currentPage = page;
        UpdateButtons();
        UpdateText();
        _onPageChanged.Invoke(_currentPage);
    }

    void Refresh()
    {
        UpdateText();
        UpdateButtons();
    }

    void UpdateText() =>
        _pageText.SetTextAndClear(_maxPages <= 0 ? "-" : $"{_currentPage} - {_maxPages}");

    void UpdateButtons()
    {
        bool back = _maxPages > 0 && _currentPage > 1 && _state;
        bool forward = _maxPages > 0 && _currentPage < _maxPages && _state;
        _previousButton.SetState(back, true);
        _firstButton?.SetState(back, true);
        _nextButton.SetState(forward, true);
        _lastButton?.SetState(forward, true);
    }
}
