/*
 * Runs the subscription window from opening to the purchase page. Opening it clears the rows and
 * asks the connect server for the list; HandleList stores the endpoint, plans and tokens by level
 * and fills one row per plan. A row's purchase event leads to HandlePurchase, which shows the
 * plan-or-token choice when a token of that level exists and otherwise goes straight to Purchase.
 * BaseState and UpdateRemainingTimeC are static helpers that the rows call as well.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Login;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Shop;

/// <summary>
/// The subscription window: the plans the connect server offers against the account's current
/// subscription, the choice between a plan and the token of its level, and the purchase page opened
/// in the system browser after a confirmation. The account's own subscription is only read here.
/// </summary>
internal sealed class UISubscription : Component
{
    public const int Title = 2905, ConfirmText = 1398, ConfirmAccept = 98, ConfirmCancel = 99;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] GameObject _selectionWindow = null!;
    [RequiredReference] Button _selectionSubscriptionButton = null!, _selectionTokenButton = null!;
    UISubscriptionItem[] _items = [];
    UISubscriptionSelectionData[] _selectionData = [];
    string _endpoint = "";
    /// <summary>
    /// Both dictionaries are keyed by the zero-based level, which is how a plan finds its token.
    /// </summary>
    Dictionary<byte, SubscriptionData> _subscriptionData = [];
    Dictionary<byte, SubscriptionData> _tokenData = [];
    /// <summary>
    /// Holds the plan's id even when the token is then chosen; HandleClickToken works out the token
    /// from it.
    /// </summary>
    uint _selectedId;

    public void Wire(UIWindow window, UISubscriptionItem[] items, GameObject spinner, GameObject selection, UISubscriptionSelectionData[] selectionData,
        Button planButton, Button tokenButton) =>
        (_window, _items, _spinner, _selectionWindow, _selectionData, _selectionSubscriptionButton, _selectionTokenButton) =
        (window, items, spinner, selection, selectionData, planButton, tokenButton);

    public UIWindow Window => _window;
    public IEnumerable<UISubscriptionItem> ShownRows => _items.Where(i => i.GameObject.ActiveSelf);
    public bool SelectionShown => _selectionWindow.ActiveSelf;
    public IReadOnlyList<UISubscriptionSelectionData> SelectionPanels => _selectionData;
    public string SelectionRemaining => _selectionData.Length > 0 ? _selectionData[0].Remaining.Value : "";
    public Button SelectionTokenButton => _selectionTokenButton;
    public Button SelectionPlanButton => _selectionSubscriptionButton;

    protected override void OnCreated()
    {
        // The rows, buttons and window used here come from Wire, which must have run before.
        _window.OnStateChangeEvent.AddListener(HandleWindowDisplay);
        foreach (var row in _items) row.Purchase += HandlePurchase;
        _selectionSubscriptionButton.OnClick.AddListener(() => Purchase(_selectedId));
        _selectionTokenButton.OnClick.AddListener(HandleClickToken);
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.SUBSCRIPTION_LIST, HandleList);
        Init();
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowDisplay);
        foreach (var row in _items) row.Purchase -= HandlePurchase;
        NetworkManagerCSS.RemoveCallback(PacketCodeCSS.SUBSCRIPTION_LIST, HandleList);
    }

    void Init()
    {
        // Hides each row and stops its countdown, so nothing from an earlier list shows while a
        // new one is awaited.
        foreach (var row in _items)
            row.Init();
        _selectionWindow.SetActive(false);
    }

    public void HandleWindowDisplay(bool open)
    {
        // Runs on closing as well as opening, but the request is sent only on opening.
        Init();
        _spinner.SetActive(open);
        if (open) OutPacket.Create(PacketCodeCSS.SUBSCRIPTION_LIST).AddUInt32(LoginData.AccountID).SendCSS();
    }

    /// <summary>SUBSCRIPTION_LIST: {result; 0: endpoint, n × (level, plan), m × (level, token); else text id}.</summary>
    public void HandleList(InPacket packet)
    {
        // Stopped before the result is read, so it also disappears when the server answers with an
        // error.
        _spinner.SetActive(false);
        if (packet.GetUInt8() != 0)
        {
            UIPopUpManager.ShowError(packet.GetInt32());
            return;
        }
        _endpoint = packet.GetString();
        // The plans come before the tokens in the packet, so these two reads can't change places.
        _subscriptionData = ReadList(packet);
        _tokenData = ReadList(packet);
        // A single token of whatever level puts all rows in the token context, where they show the
        // second price and the buy state.
        bool tokenContext = _tokenData.Count > 0;
        // The zero-based level picks the row, while SetData gets the level counted from 1: level 0
        // fills row 0 as number 1. A level with no row is skipped.
        foreach (var plan in _subscriptionData.Values)
            if (plan.Level < _items.Length) _items[plan.Level].SetData(plan.Level + 1, plan, tokenContext);
    }

    static Dictionary<byte, SubscriptionData> ReadList(InPacket packet)
    {
        var list = new Dictionary<byte, SubscriptionData>();
        int n = packet.GetUInt8();
        // Ends early if the packet runs out before the announced count.
        for (int i = 0; i < n && !packet.IsEmpty; i++)
        {
            byte level = packet.GetUInt8();
            // A level sent twice keeps its last entry.
            list[level] = SubscriptionData.Read(packet, level);
        }
        return list;
    }

    /// <summary>How a plan stands against the account's subscription: 0 none, 1 above it, 2 the same, 3 below it.</summary>
    internal static int BaseState(int levelNumber)
    {
        var own = LoginData.Subscription;
        if (!own.Enabled || own.RemainingTime.GetRemainingTime() <= 0) return 0;
        // Own.Level is compared with the number counted from 1. With own.Level 2, number 1 gives
        // 3, number 2 gives 2 and number 3 gives 1.
        return own.Level < levelNumber ? 1 : own.Level == levelNumber ? 2 : 3;
    }

    /// <summary>
    /// The account's remaining subscription time, counted down once a second from when the row was
    /// filled; at 0 the label keeps the last time it showed.
    /// </summary>
    internal static IEnumerator<Wait> UpdateRemainingTimeC(Text label, long seconds)
    {
        // The time left is worked out from this start on each pass, not by subtracting one, so
        // late ticks don't add up. From 90 seconds, 2.4 seconds later shows 88.
        float start = GameClock.Now;
        // The loop has no end of its own; whoever starts the routine must stop it, as a row does
        // in OnDisabled.
        while (true)
        {
            long left = seconds - (long)Math.Floor(GameClock.Now - start);
            if (left > 0) label.Value = MyUtil.SecToString(left, false);
            yield return Wait.Seconds(1f);
        }
    }

    public void HandlePurchase(uint planId)
    {
        // An id that is not in the current list is ignored.
        if (_subscriptionData.Values.FirstOrDefault(p => p.Id == planId) is not { } plan) return;
        if (_tokenData.TryGetValue(plan.Level, out var token))
        {
            _selectedId = planId;
            _selectionWindow.SetActive(true);
            // Panel 0 is the plan's side and panel 1 the token's, in the order the builder made
            // them.
            _selectionData[0].SetData(plan, false);
            _selectionData[1].SetData(token, true);
            return;
        }
        Purchase(planId);
    }

    void HandleClickToken()
    {
        // Both lookups are repeated at the click, so the choice follows the list held now and does
        // nothing if the plan or its token has gone.
        if (_subscriptionData.Values.FirstOrDefault(p => p.Id == _selectedId) is { } plan && _tokenData.TryGetValue(plan.Level, out var token))
            Purchase(token.Id);
    }

    /// <summary>The purchase page of a plan or token: the server's endpoint, the id and the account's login token.</summary>
    internal string PageAddress(uint id) => TokenPage.Address(_endpoint, id, LoginData.JWT);

    public void Purchase(uint id)
    {
        // Built before the confirmation is shown, so accepting opens the address as it stood at
        // the click.
        string address = PageAddress(id);
        UIPopUpManager.Show(new PopUpData(Title, ConfirmText)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            Accept = ConfirmAccept,
            Cancel = ConfirmCancel,
            Source = Transform,
            OnAccept = () =>
            {
                _window.Hide();
                FakeBrowser.OpenPage(address.Trim());
            },
        });
    }
}
