/*
 * Sends guild searches to the server and fills the list with the page that comes back. Opening the
 * window, clicking search, submitting the field and turning the page all end in Search, which
 * switches the button off and the spinner on; HandleList reverses both and replaces the rows. The
 * rows are held by the scroll rect's Data, from which Entries reads them. OnDestroyed takes back
 * each registration made in OnCreated.
 */
using Client.Core;
using Client.Net;
using Client.Social.DataModel;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>
/// The guild list: guilds found by a part of their name, a page at a time. Each search fades the
/// search button and shows the spinner until the server's page comes; a page that comes after the
/// window closed only empties the list.
/// </summary>
internal sealed class UIGuildList : Component
{
    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal UIScrollRect _scrollRect = null!;
    [RequiredReference] internal InputField _inputField = null!;
    [RequiredReference] internal CanvasGroup _buttonCanvasGroup = null!;
    [RequiredReference] internal UIPage _page = null!;
    [RequiredReference] internal GameObject _spinner = null!;
    [RequiredReference] internal BoolEventChannelSO _windowStateEvent = null!;

    public void Wire(UIWindow window, UIScrollRect list, InputField input, CanvasGroup search, UIPage page, GameObject spinner, BoolEventChannelSO state) =>
        (_window, _scrollRect, _inputField, _buttonCanvasGroup, _page, _spinner, _windowStateEvent) = (window, list, input, search, page, spinner, state);

    public UIWindow Window => _window;
    public UIScrollRect List => _scrollRect;
    public InputField InputField => _inputField;
    public CanvasGroup SearchButton => _buttonCanvasGroup;
    public UIPage Page => _page;
    public GameObject Spinner => _spinner;
    public IEnumerable<GuildListEntry> Entries => _scrollRect.Data.OfType<GuildListEntry>();

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.GUILD_LIST, HandleList);
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        NpcManager.Track(_window);
        _page.onPageChanged.AddListener(HandlePageChanged);
        _windowStateEvent.OnEventRaised += HandleWindowStateEvent;
        _inputField.OnSubmit.AddListener(HandleSubmit);
        _spinner.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.GUILD_LIST, HandleList);
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        NpcManager.Untrack(_window);
        _page.onPageChanged.RemoveListener(HandlePageChanged);
        _windowStateEvent.OnEventRaised -= HandleWindowStateEvent;
        _inputField.OnSubmit.RemoveListener(HandleSubmit);
    }

    /// <summary>
    /// Lets another window open or close this one through the channel alone; the first search is
    /// started by HandleWindowState, not here.
    /// </summary>
    void HandleWindowStateEvent(bool show)
    {
        if (show) _window.Show();
        else _window.Hide();
    }

    void HandleWindowState(bool shown)
    {
        if (!shown)
        {
            NpcManager.CloseInterface();
            return;
        }
        // The limit is read at each opening because UIGuildView stores it only when the server
        // sends it; a negative value becomes 0.
        _inputField.CharacterLimit = Math.Max(0, GuildManager.NameLenghtMax);
        Search(_inputField.Text, 1);
    }

    // Return or keypad Enter in the field being edited.
    void HandleSubmit(string text)
    {
        // Submitting an empty field does nothing, whereas HandleClickSearch sends the empty filter
        // as it is.
        if (_window.IsOpen && !string.IsNullOrEmpty(text))
            Search(text, 1);
    }

    public void HandleClickSearch() => Search(_inputField.Text, 1);

    /// <summary>
    /// The filter is read from the field at the moment of the page turn.
    /// </summary>
    void HandlePageChanged(int page) => Search(_inputField.Text, page);

    void Search(string filter, int page)
    {
        _buttonCanvasGroup.SetState(false, true);
        _spinner.SetActive(true);
        OutPacket.Create(PacketCode.GUILD_LIST).AddString(filter).AddInt32(page).Send();
    }

    /// <summary>384: row count, current page, page count, then the rows.</summary>
    public void HandleList(InPacket packet)
    {
        // The button, the spinner and the old rows are reset before the window is checked, so a
        // reply that arrives after closing can't leave the search button locked for the next
        // opening.
        _buttonCanvasGroup.SetState(true, true);
        _spinner.SetActive(false);
        _scrollRect.RemoveItems();
        if (!_window.IsOpen)
            return;
        int count = packet.GetInt32();
        int page = packet.GetInt32();
        int pages = packet.GetInt32();
        var rows = new List<UIScrollViewItem>();
        // The announced count is only an upper bound: with a count of 20 and data for 12 rows the
        // loop ends after 12, and a count of zero or less adds none.
        for (int i = 0; i < count && !packet.IsEmpty; i++)
            rows.Add(GuildListEntry.Read(packet));
        _scrollRect.AddItems(rows);
        _page.SetPages(page, pages);
    }
}
