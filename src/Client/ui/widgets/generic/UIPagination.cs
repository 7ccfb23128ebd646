/*
 * Keeps a set of pages, their dots and the two step buttons in agreement about one active page.
 * Buttons go through Step and dots through their listeners, and both arrive at the private
 * SelectPage, the only place that changes the index. Creation forces page 0 through the same path.
 */
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Page dots with previous and next buttons over a set of page objects: one page shows at a time.</summary>
internal sealed class UIPagination : UIBehaviour
{
    internal GameObject?[] m_Pages = [];
    internal Toggle?[] m_Dots = [];
    internal Button? m_ButtonPrev;
    internal Button? m_ButtonNext;
    internal bool m_Loop;
    int _activePage;

    public readonly UIEvent<int> onChange = new();

    public int activePage => _activePage;
    public int pageCount => m_Pages.Length;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_ButtonPrev?.OnClick.AddListener(PrevPage);
        m_ButtonNext?.OnClick.AddListener(NextPage);
        for (int i = 0; i < m_Dots.Length; i++)
        {
            // Each listener needs its own copy, since a for loop's variable is shared by the
            // lambdas that capture it.
            int page = i;
            m_Dots[i]?.OnValueChanged.AddListener(on => { if (on) SelectPage(page); });
        }
        SelectPage(0, force: true);
    }

    public void NextPage() => Step(1);
    public void PrevPage() => Step(-1);

    void Step(int delta)
    {
        int count = m_Pages.Length;
        if (count == 0)
            return;
        int next = _activePage + delta;
        // Adding count handles C#'s negative remainder: with 3 pages, -1 wraps to 2 and 3 wraps to
        // 0. Without looping, SelectPage rejects such an index.
        if (m_Loop)
            next = (next % count + count) % count;
        SelectPage(next);
    }

    public void SelectPage(int page) => SelectPage(page, false);

    /// <summary>
    /// Force lets the first page be applied although the index is already 0, and keeps onChange
    /// silent for it.
    /// </summary>
    void SelectPage(int page, bool force)
    {
        if (page < 0 || page >= m_Pages.Length || (page == _activePage && !force))
            return;
        _activePage = page;
        for (int i = 0; i < m_Pages.Length; i++)
            m_Pages[i]?.SetActive(i == page);
        // Setting the dots without notification keeps their listeners from calling back into this
        // method.
        for (int i = 0; i < m_Dots.Length; i++)
            m_Dots[i]?.SetIsOnWithoutNotify(i == page);
        if (m_ButtonPrev is not null)
            m_ButtonPrev.Interactable = m_Loop || page > 0;
        if (m_ButtonNext is not null)
            m_ButtonNext.Interactable = m_Loop || page < m_Pages.Length - 1;
        if (!force)
            onChange.Invoke(page);
    }
}
