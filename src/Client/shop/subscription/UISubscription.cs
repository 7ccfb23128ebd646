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
    const int MaxPlans = 16;

    /// <summary>One plan row's widgets.</summary>
    public sealed record UISubscriptionItem(GameObject Root, Text OldPrice, Text Price, Text Duration, Text Remaining, Text Benefits, Text State, Button Purchase)
    {
        public uint Id { get; set; }
        public int StateIndex { get; set; } = -1;
        public Routine? Countdown { get; set; }
    }

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] GameObject _selectionWindow = null!;
    [RequiredReference] Text _selectionPlan = null!, _selectionToken = null!, _selectionRemaining = null!;
    [RequiredReference] Button _selectionSubscriptionButton = null!, _selectionTokenButton = null!;
    UISubscriptionItem[] _items = [];
    string _endpoint = "";
    Dictionary<byte, SubscriptionData> _subscriptionData = [];
    Dictionary<byte, SubscriptionData> _tokenData = [];
    uint _selectedId;

    static readonly string[] StateNames = ["", "Upgrade", "Current plan", "Included in your plan", "Renew"];

    public void Wire(UIWindow window, UISubscriptionItem[] items, GameObject spinner, GameObject selection, Text selectionPlan, Text selectionToken,
        Text selectionRemaining, Button planButton, Button tokenButton) =>
        (_window, _items, _spinner, _selectionWindow, _selectionPlan, _selectionToken, _selectionRemaining, _selectionSubscriptionButton, _selectionTokenButton) =
        (window, items, spinner, selection, selectionPlan, selectionToken, selectionRemaining, planButton, tokenButton);
    Routine? _selectionCountdown;

    public UIWindow Window => _window;
    public IEnumerable<UISubscriptionItem> ShownRows => _items.Where(i => i.Root.ActiveSelf);
    public bool SelectionShown => _selectionWindow.ActiveSelf;
    public string SelectionRemaining => _selectionRemaining.Value;
    public Button SelectionTokenButton => _selectionTokenButton;
    public Button SelectionPlanButton => _selectionSubscriptionButton;

    protected override void OnCreated()
    {
        _window.OnStateChangeEvent.AddListener(HandleWindowDisplay);
        foreach (var row in _items) row.Purchase.OnClick.AddListener(() => HandlePurchase(row.Id));
        _selectionSubscriptionButton.OnClick.AddListener(() => Purchase(_selectedId));
        _selectionTokenButton.OnClick.AddListener(HandleClickToken);
        NetworkManagerCSS.RegisterCallback(PacketCodeCSS.SUBSCRIPTION_LIST, HandleList);
        Init();
    }

    protected override void OnDestroyed()
    {
        _window.OnStateChangeEvent.RemoveListener(HandleWindowDisplay);
        NetworkManagerCSS.RemoveCallback(PacketCodeCSS.SUBSCRIPTION_LIST, HandleList);
    }

    void Init()
    {
        foreach (var row in _items)
        {
            StopRoutine(row.Countdown);
            row.Countdown = null;
            row.Root.SetActive(false);
            row.OldPrice.Value = row.Price.Value = row.Duration.Value = row.Remaining.Value = row.Benefits.Value = row.State.Value = "";
            row.StateIndex = -1;
        }
        CloseSelection();
    }

    void CloseSelection()
    {
        StopRoutine(_selectionCountdown);
        _selectionCountdown = null;
        _selectionRemaining.Value = "";
        _selectionWindow.SetActive(false);
    }

    public void HandleWindowDisplay(bool open)
    {
        Init();
        _spinner.SetActive(open);
        if (open) OutPacket.Create(PacketCodeCSS.SUBSCRIPTION_LIST).AddUInt32(LoginData.AccountID).SendCSS();
    }

    /// <summary>SUBSCRIPTION_LIST: {result; 0: endpoint, n × (level, plan), m × (level, token); else text id}.</summary>
    public void HandleList(InPacket packet)
    {
        _spinner.SetActive(false);
        if (packet.GetUInt8() != 0)
        {
            UIPopUpManager.ShowError(packet.GetInt32());
            return;
        }
        _endpoint = packet.GetString();
        _subscriptionData = ReadList(packet);
        _tokenData = ReadList(packet);
        bool tokenContext = _tokenData.Count > 0;
        foreach (var plan in _subscriptionData.Values)
            if (plan.Level < _items.Length) SetData(_items[plan.Level], plan.Level + 1, plan, tokenContext);
    }

    static Dictionary<byte, SubscriptionData> ReadList(InPacket packet)
    {
        var list = new Dictionary<byte, SubscriptionData>();
        int n = packet.GetUInt8();
        for (int i = 0; i < n && i < MaxPlans && !packet.IsEmpty; i++)
        {
            byte level = packet.GetUInt8();
            list[level] = SubscriptionData.Read(packet, level);
        }
        return list;
    }

    /// <summary>How a plan stands against the account's subscription: 0 none, 1 above it, 2 the same, 3 below it.</summary>
    internal static int BaseState(int levelNumber)
    {
        var own = LoginData.Subscription;
        if (!own.Enabled || own.RemainingTime.GetRemainingTime() <= 0) return 0;
        return own.Level < levelNumber ? 1 : own.Level == levelNumber ? 2 : 3;
    }

    void SetData(UISubscriptionItem row, int levelNumber, SubscriptionData plan, bool tokenContext)
    {
        row.Root.SetActive(true);
        row.Id = plan.Id;
        bool second = tokenContext || (!plan.CanPurchase && !plan.CanRenew);
        row.Price.Value = second ? plan.PriceB : plan.PriceA;
        row.OldPrice.Value = second && plan.PriceA != plan.PriceB ? plan.PriceA : "";
        row.Duration.Value = MyUtil.SecToString(plan.Duration);
        int state = tokenContext ? 0 : plan.CanRenew ? 4 : BaseState(levelNumber);
        row.StateIndex = state;
        row.State.Value = StateNames[state];
        row.Benefits.Value = string.Join("\n", plan.Benefits);
        row.Purchase.GameObject.SetActive(state is 0 or 1 or 4);
        StopRoutine(row.Countdown);
        row.Countdown = state is 2 or 4 ? StartRoutine(UpdateRemainingTimeC(row.Remaining, LoginData.Subscription.RemainingTime.GetRemainingTime())) : null;
    }

    /// <summary>
    /// The account's remaining subscription time, counted down once a second from when the row was
    /// filled; at 0 the label keeps the last time it showed.
    /// </summary>
    IEnumerator<Wait> UpdateRemainingTimeC(Text label, long seconds)
    {
        float start = GameClock.Now;
        while (true)
        {
            long left = seconds - (long)Math.Floor(GameClock.Now - start);
            if (left > 0) label.Value = MyUtil.SecToString(left, false);
            yield return Wait.Seconds(1f);
        }
    }

    public void HandlePurchase(uint planId)
    {
        if (_subscriptionData.Values.FirstOrDefault(p => p.Id == planId) is not { } plan) return;
        if (_tokenData.TryGetValue(plan.Level, out var token))
        {
            _selectedId = planId;
            _selectionWindow.SetActive(true);
            _selectionPlan.Value = $"{plan.PriceA}\n{MyUtil.SecToString(plan.Duration)}";
            _selectionToken.Value = $"{token.PriceB}\n{MyUtil.SecToString(token.Duration)}";
            StopRoutine(_selectionCountdown);
            _selectionRemaining.Value = "";
            // The plan's panel stands against the account's subscription as a row does outside a token's context.
            int state = plan.CanRenew ? 4 : BaseState(plan.Level + 1);
            _selectionCountdown = state is 2 or 4 ? StartRoutine(UpdateRemainingTimeC(_selectionRemaining, LoginData.Subscription.RemainingTime.GetRemainingTime())) : null;
            return;
        }
        Purchase(planId);
    }

    void HandleClickToken()
    {
        if (_subscriptionData.Values.FirstOrDefault(p => p.Id == _selectedId) is { } plan && _tokenData.TryGetValue(plan.Level, out var token))
            Purchase(token.Id);
    }

    /// <summary>The purchase page of a plan or token: the server's endpoint, the id and the account's login token.</summary>
    internal string PageAddress(uint id) => TokenPage.Address(_endpoint, id, LoginData.JWT);

    public void Purchase(uint id)
    {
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
