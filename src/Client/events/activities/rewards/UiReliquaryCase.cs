/*
 * Keeps one page of expiring rewards in step with the server and tells the HUD button how many
 * rows it has. Opening the window or changing page sends a request that locks the pager and shows
 * the spinner until HandleOpen replaces the rows. Use, add and remove packets then change single
 * rows, and each change in the number of rows ends in SetCount, which raises the count event.
 * UiButtonReliquaryCase listens to that event and knows nothing else of the case.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;

namespace Client.Events.Activities;

/// <summary>
/// The reward case: one server page of rewards that expire, taken one by one. The HUD button
/// follows the number of rows of the page last drawn.
/// </summary>
internal sealed class UiReliquaryCase : Component
{
    const int TakeTitle = 2401, TakeGone = 349;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] UIScrollRect _itemScrollRect = null!;
    [RequiredReference] IntEventChannelSO _reliquaryCaseItemCountEvent = null!;
    [RequiredReference] UIPage _searchListPage = null!;
    [RequiredReference] GameObject _spinner = null!;
    /// <summary>
    /// The row count at the last SetCount, kept to tell when an empty case gains rewards.
    /// </summary>
    int _count;

    public void Wire(UIWindow window, UIScrollRect list, IntEventChannelSO countEvent, UIPage pager, GameObject spinner) =>
        (_window, _itemScrollRect, _reliquaryCaseItemCountEvent, _searchListPage, _spinner) = (window, list, countEvent, pager, spinner);

    public UIWindow Window => _window;
    public UIScrollRect List => _itemScrollRect;
    public IEnumerable<ReliquaryCaseItem> Rewards => _itemScrollRect.Data.OfType<ReliquaryCaseItem>();
    public int Count => _count;
    public bool IsWaiting => _spinner.ActiveSelf;

    /// <summary>
    /// The packet handlers are registered for the component's whole life, not just while the window
    /// is open, so a reward added behind a closed window still counts. Each one is removed again in
    /// OnDestroyed.
    /// </summary>
    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _searchListPage.onPageChanged.AddListener(OnClickListPageChanged);
        _spinner.SetActive(false);
        PacketReceiver.RegisterCallback(PacketCode.RELIQUARY_OPEN, HandleOpen);
        PacketReceiver.RegisterCallback(PacketCode.RELIQUARY_ITEM_USE, HandleUse);
        PacketReceiver.RegisterCallback(PacketCode.RELIQUARY_ITEM_ADD, HandleAdd);
        PacketReceiver.RegisterCallback(PacketCode.RELIQUARY_ITEM_REMOVE, HandleRemove);
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.RELIQUARY_OPEN, HandleOpen);
        PacketReceiver.RemoveCallback(PacketCode.RELIQUARY_ITEM_USE, HandleUse);
        PacketReceiver.RemoveCallback(PacketCode.RELIQUARY_ITEM_ADD, HandleAdd);
        PacketReceiver.RemoveCallback(PacketCode.RELIQUARY_ITEM_REMOVE, HandleRemove);
    }

    /// <summary>
    /// The page buttons stay locked until HandleOpen unlocks them, so a second page cannot be asked
    /// for from the pager while one is on its way.
    /// </summary>
    public void SendSearchListPage(int page)
    {
        OutPacket.Create(PacketCode.RELIQUARY_OPEN).AddInt32(page).Send();
        _searchListPage.SetStatesButtons(false);
        _spinner.SetActive(true);
    }

    public void OnClickListPageChanged(int page) => SendSearchListPage(page);

    /// <summary>
    /// Each opening asks for page 1 afresh, whatever page was shown before; closing stops the list
    /// until the next opening resumes it.
    /// </summary>
    void HandleWindowState(bool open)
    {
        if (!open)
        {
            _itemScrollRect.Stop();
            return;
        }
        SendSearchListPage(1);
        _itemScrollRect.Resume();
        _itemScrollRect.ScrollToTop();
    }

    /// <summary>
    /// Stamped on each model as it is read, so its time left can be worked out later without the
    /// server: 100 seconds read at time 10 are 98 at time 12.5, as only whole seconds are taken
    /// off.
    /// </summary>
    float Now => (float)Time.Time;

    /// <summary>
    /// Replaces the whole page. The packet gives the current page and the page count, then entries
    /// up to its end with no count of their own, so each read must use up exactly one entry.
    /// </summary>
    void HandleOpen(InPacket packet)
    {
        _itemScrollRect.ScrollToTop();
        _itemScrollRect.RemoveItems();
        int current = packet.GetInt32(), pages = packet.GetInt32();
        var models = new List<UIScrollViewItem>();
        while (!packet.IsEmpty)
            models.Add(ReliquaryCaseItem.Read(packet, true, Now));
        _itemScrollRect.AddItems(models);
        SetCount();
        _searchListPage.SetPages(current, pages);
        _searchListPage.SetStatesButtons(true);
        _spinner.SetActive(false);
    }

    /// <summary>
    /// Called after the rows have changed, as it takes the count from the list. The chime sounds
    /// only when the count rises from 0: 0 to 2 chimes, 2 to 3 does not.
    /// </summary>
    public void SetCount()
    {
        int n = _itemScrollRect.Count;
        if (n > 0 && _count <= 0)
            AudioManager.PlayClip(nameof(UIClip.iChatChime));
        _count = n;
        _reliquaryCaseItemCountEvent.RaiseEvent(n);
    }

    void HandleAdd(InPacket packet)
    {
        // An added entry carries no background colour, so none is read and the model keeps 0.
        _itemScrollRect.AddItem(ReliquaryCaseItem.Read(packet, false, Now));
        SetCount();
    }

    void HandleRemove(InPacket packet)
    {
        if (GetMember(packet.GetUInt32()) is { } model)
            _itemScrollRect.RemoveItem(model);
        RecountAndRefill();
    }

    /// <summary>
    /// When the last row goes, the page before is asked for: page 3 leads to page 2, and page 1 is
    /// asked for again. The count is still reported at once, so the HUD button hides until the
    /// answer brings rows.
    /// </summary>
    void RecountAndRefill()
    {
        if (_itemScrollRect.Count == 0)
            SendSearchListPage(Math.Max(1, _searchListPage.CurrentPage - 1));
        SetCount();
    }

    /// <summary>
    /// Results 0 and 1 both take the row away, but only 0 plays the sound. Any other result keeps
    /// the row, and 2 also explains itself in a pop-up. The model is null when the reward is not on
    /// the loaded page, and the row steps are then skipped.
    /// </summary>
    void HandleUse(InPacket packet)
    {
        var model = GetMember(packet.GetUInt32());
        byte result = packet.GetUInt8();
        switch (result)
        {
            case 0 or 1:
                if (result == 0)
                    RewardKit.PlayForced(RewardKit.GetItem);
                if (model is not null)
                    _itemScrollRect.RemoveItem(model);
                RecountAndRefill();
                break;
            default:
                if (result == 2)
                    UIPopUpManager.Show(TakeTitle, TakeGone);
                if (model is not null)
                {
                    // The reward is still there, so its row is made usable again and redrawn to
                    // show it.
                    model.Interactable = true;
                    _itemScrollRect.UpdateHolder(model);
                }
                break;
        }
    }

    /// <summary>
    /// Searches only the rows now in the list, so a reward on another page gives null.
    /// </summary>
    public ReliquaryCaseItem? GetMember(uint id) => Rewards.FirstOrDefault(m => m.Id == id);
}

/// <summary>The HUD's reward-case button: shown exactly while the page last drawn holds rewards.</summary>
internal sealed class UiButtonReliquaryCase : Component
{
    [RequiredReference] IntEventChannelSO _reliquaryCaseItemCountEvent = null!;
    [RequiredReference] GameObject _button = null!;

    public void Wire(IntEventChannelSO countEvent, GameObject button) => (_reliquaryCaseItemCountEvent, _button) = (countEvent, button);

    protected override void OnCreated()
    {
        // Hidden until the case reports its first count.
        Apply(0);
        _reliquaryCaseItemCountEvent.OnEventRaised += Apply;
    }

    protected override void OnDestroyed() => _reliquaryCaseItemCountEvent.OnEventRaised -= Apply;

    void Apply(int count) => _button.SetActive(count > 0);
}
