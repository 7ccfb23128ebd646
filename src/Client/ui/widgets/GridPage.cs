using Client.Core;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A two-button pager "current / count". With <see cref="InstantChange"/> a button changes the
/// page at once; without it the button only announces <see cref="NextPage"/> and the window
/// confirms it with <see cref="SimpleLoad"/> once the page has arrived.
/// </summary>
internal sealed class GridPage : UIBehaviour
{
    public bool InstantChange = true;
    public bool DisableButtons;
    /// <summary>Element 0 goes back, element 1 forward.</summary>
    public Button?[] Button = new Button?[2];
    [RequiredReference] public Text TextPage = null!;

    public readonly UISimpleEvent onPageChange = new();
    public readonly UISimpleEvent onNextReached = new();

    int m_CurrentPage;
    int m_MaxPage;
    int m_NextPage;

    bool IsSimpleLoaded { get; set; }

    public int CurrentPage { get => m_CurrentPage; set => m_CurrentPage = value; }

    /// <summary>Writing keeps the count at least the current page.</summary>
    public int MaxPage { get => m_MaxPage; set => m_MaxPage = Math.Max(value, m_CurrentPage); }

    /// <summary>The page the window is asked to load.</summary>
    public int NextPage { get => m_NextPage; set => m_NextPage = value; }

    protected override void OnEnabled()
    {
        m_CurrentPage = 1;
        if (!IsSimpleLoaded)
            m_MaxPage = 1;
        UpdateButtons();
        UpdateText();
    }

    /// <summary>Page 1 of the pages that <paramref name="count"/> elements fill at <paramref name="divide"/> per page (always at least one).</summary>
    public void Load(int count, int divide)
    {
        m_CurrentPage = 1;
        m_MaxPage = count <= 0 || divide <= 0 ? 1 : Math.Max(1, (count - 1) / divide + 1);
        UpdateText();
        UpdateButtons();
        PageChange(1);
    }

    public void SimpleLoad(int page, int total_page, bool change_page)
    {
        m_CurrentPage = page;
        m_MaxPage = Math.Max(total_page, page);
        IsSimpleLoaded = true;
        UpdateText();
        UpdateButtons();
        if (change_page)
            PageChange(page);
    }

    public void OnClickPrevious() => Step(m_CurrentPage - 1);
    public void OnClickNext() => Step(m_CurrentPage + 1);

    void Step(int wanted)
    {
        if (InstantChange)
        {
            PageChange(wanted);
            return;
        }
        if (wanted < 1 || wanted > m_MaxPage)
            return;
        m_NextPage = wanted;
        onPageChange.Invoke();
    }

    void PageChange(int page)
    {
        if (page <= 0)
            return;
        if (page > m_MaxPage)
        {
            onNextReached.Invoke();
            return;
        }
        m_CurrentPage = page;
        UpdateButtons();
        UpdateText();
        if (onPageChange.ListenerCount == 0)
            Logger.LogDebug("Listener not assigned");
        onPageChange.Invoke();
    }

    void UpdateButtons()
    {
        if (!DisableButtons)
            return;
        if (Button.Length > 0 && Button[0] is { } previous)
            previous.Interactable = m_CurrentPage > 1;
        if (Button.Length > 1 && Button[1] is { } next)
            next.Interactable = m_CurrentPage < m_MaxPage;
    }

    void UpdateText() => TextPage.SetTextAndClear($"{m_CurrentPage} / {m_MaxPage}");
}
