/*
 * Runs a check in which the player types the code seen in a picture before a waiting action may go
 * on. ExternalOpen requests the picture, opens the window and stores the caller's two actions;
 * HandleCaptcha draws the picture, OnClickOK sends the typed digits and HandleCaptchaResponse
 * passes, repeats or refuses. Each opening builds a newly shuffled keypad and drops the actions of
 * the opening before it. Wire has to come before OnCreated, since its _isLogin decides which
 * connection the packet handlers are registered on.
 */
using Client.Core;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;
using Id = Client.Login.AccountTextId;

namespace Client.Login;

/// <summary>
/// Proof that a person is at the screen: the server's four-digit code is shown as a small picture
/// and typed on a shuffled keypad (or the keyboard's digit keys). Whoever asks raises the window's
/// channel with two actions: the first runs once the code is passed, the second when the player
/// cancels. In the login scene it talks to the connect server, in the world to the game server.
/// </summary>
internal sealed class UICaptcha : Component
{
    public delegate void OnAction();

    /// <summary>
    /// Matches CaptchaCode.Digits, the number of digits drawn; the two have to change together.
    /// </summary>
    const int CodeLength = 4;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] ListActionChannelSO _listActionChannelSo = null!;
    [RequiredReference] internal Text _numberInput = null!;
    [RequiredReference] internal Transform Content = null!;
    /// <summary>
    /// Makes one key under the given parent and returns its button and label. Show calls it once
    /// for each digit.
    /// </summary>
    [RequiredReference] Func<Transform, (Button Button, Text Label)> _keyTemplate = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] internal Image _captchaImage = null!;
    [RequiredReference] internal CanvasGroup _acceptButtonCanvasGroup = null!;
    [RequiredReference] Button _acceptButton = null!;
    [RequiredReference] Button _cancelButton = null!;
    /// <summary>
    /// Selects the connection as well as the packet codes. It must not change after OnCreated, or
    /// Handlers would remove callbacks from the wrong connection.
    /// </summary>
    bool _isLogin;
    readonly List<int> _keypadOrder = [];

    /// <summary>
    /// Both events are emptied at each opening, so a handler has to be added after the window is
    /// shown.
    /// </summary>
    public event OnAction? onActionOK;
    public event OnAction? onActionCancel;

    /// <summary>The digits in the order the keypad shows them.</summary>
    public IReadOnlyList<int> KeypadOrder => _keypadOrder;

    public string Typed => _numberInput.Value;

    public bool IsOpen => _window.IsOpen;

    public bool IsBusy => _spinner.ActiveSelf;

    /// <summary>The shuffle's randomness (tests fix it).</summary>
    internal Random Shuffle { get; set; } = Random.Shared;

    public void Wire(UICaptchaParts parts)
    {
        _window = parts.Window;
        _isLogin = parts.IsLogin;
        _listActionChannelSo = parts.ListActionChannel;
        _numberInput = parts.NumberInput;
        Content = parts.Content;
        _keyTemplate = parts.KeyTemplate;
        _spinner = parts.Spinner;
        _captchaImage = parts.CaptchaImage;
        _acceptButtonCanvasGroup = parts.AcceptButtonCanvasGroup;
        _acceptButton = parts.AcceptButton;
        _cancelButton = parts.CancelButton;
    }

    ushort CodeRequest => _isLogin ? PacketCodeCSS.CAPTCHA : PacketCode.CAPTCHA;

    ushort ResultRequest => _isLogin ? PacketCodeCSS.CAPTCHA_RESULT : PacketCode.CAPTCHA_RESULT;

    protected override void OnCreated()
    {
        _listActionChannelSo.OnEventRaised += ExternalOpen;
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _acceptButton.OnClick.AddListener(OnClickOK);
        _cancelButton.OnClick.AddListener(OnClickCancel);
        Handlers(true);
    }

    protected override void OnDestroyed()
    {
        _listActionChannelSo.OnEventRaised -= ExternalOpen;
        _window.OnStateChangeEvent.RemoveListener(HandleWindowState);
        Handlers(false);
    }

    void Handlers(bool on)
    {
        if (_isLogin)
        {
            if (on)
            {
                NetworkManagerCSS.RegisterCallback(PacketCodeCSS.CAPTCHA, HandleCaptcha);
                NetworkManagerCSS.RegisterCallback(PacketCodeCSS.CAPTCHA_RESULT, HandleCaptchaResponse);
            }
            else
            {
                NetworkManagerCSS.RemoveCallback(PacketCodeCSS.CAPTCHA, HandleCaptcha);
                NetworkManagerCSS.RemoveCallback(PacketCodeCSS.CAPTCHA_RESULT, HandleCaptchaResponse);
            }
        }
        else if (on)
        {
            PacketReceiver.RegisterCallback(PacketCode.CAPTCHA, HandleCaptcha);
            PacketReceiver.RegisterCallback(PacketCode.CAPTCHA_RESULT, HandleCaptchaResponse);
        }
        else
        {
            PacketReceiver.RemoveCallback(PacketCode.CAPTCHA, HandleCaptcha);
            PacketReceiver.RemoveCallback(PacketCode.CAPTCHA_RESULT, HandleCaptchaResponse);
        }
    }

    void Send(OutPacket packet)
    {
        if (_isLogin) packet.SendCSS();
        else packet.Send();
    }

    /// <summary>Opens for a flow: its first action runs on a passed check, its second on cancel.</summary>
    public void ExternalOpen(List<Action> actions)
    {
        // Checked before anything is sent or shown, so a wrong call leaves no half-open window.
        if (actions.Count < 2) throw new ArgumentException("The captcha needs an action for a pass and one for a cancel.", nameof(actions));
        _spinner.SetActive(true);
        Send(OutPacket.Create(CodeRequest));
        _window.Show();
        // Added only after the window is shown, because its state event leads to Show, which sets
        // both events to null. Added earlier, the actions would be lost and a passed check would
        // do nothing.
        var ok = actions[0];
        var cancel = actions[1];
        onActionOK += () => ok();
        onActionCancel += () => cancel();
    }

    public void HandleWindowState(bool open)
    {
        // Closing needs no work here: the actions must survive Hide, as the pass and cancel paths
        // invoke them after it.
        if (open) Show();
    }

    void Show()
    {
        ClearInput();
        // Works on a copy, since destroying a key can change the child list while it is being
        // walked.
        foreach (var key in Content.Children.ToArray()) EngineObject.Destroy(key.GameObject);
        _keypadOrder.Clear();
        int[] digits = [0, 1, 2, 3, 4, 5, 6, 7, 8, 9];
        for (int i = 0; i < digits.Length; i++)
        {
            // Each position swaps with a random one. Swaps only move digits, so each of 0 to 9
            // stays on the keypad exactly once.
            int j = Shuffle.Next(digits.Length);
            (digits[i], digits[j]) = (digits[j], digits[i]);
        }
        foreach (var digit in digits)
        {
            var (button, label) = _keyTemplate(Content);
            label.Value = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The loop variable is new in each round, so each key keeps its own digit.
            button.OnClick.AddListener(() => OnClickNumber(digit));
            _keypadOrder.Add(digit);
        }
        onActionOK = null;
        onActionCancel = null;
    }

    protected override void OnUpdate()
    {
        if (!_window.IsOpen) return;
        if (Input.SubmitDown) OnClickOK();
        else if (Input.GetKeyDown(KeyCode.Escape)) OnClickCancel();
        else if (Input.GetKeyDown(KeyCode.Delete) || Input.GetKeyDown(KeyCode.Backspace)) OnClickNumber(-1);
        // Relies on the key codes for 0 to 9 being consecutive, both in the top row and on the
        // number pad: Alpha0 + 7 is the 7 key.
        for (int d = 0; d <= 9; d++)
            if (Input.GetKeyDown(KeyCode.Alpha0 + d) || Input.GetKeyDown(KeyCode.Keypad0 + d))
                OnClickNumber(d);
    }

    /// <summary>A digit is typed; -1 (Backspace) empties all typed digits.</summary>
    public void OnClickNumber(int digit)
    {
        if (digit < 0)
        {
            ClearInput();
            return;
        }
        var typed = _numberInput.Value;
        // Further digits are ignored once the code is full; to correct one, the player clears them
        // all.
        if (typed.Length >= CodeLength) return;
        // The remainder keeps the character a digit: 7 adds '7', and 12 would add '2'.
        typed += (char)('0' + digit % 10);
        _numberInput.Value = typed;
        // The accept button comes on only with the fourth digit.
        _acceptButtonCanvasGroup.SetState(typed.Length == CodeLength, true);
    }

    public void OnClickOK()
    {
        // Repeated here because the submit key calls this method without the accept button.
        if (_numberInput.Value.Length != CodeLength) return;
        _spinner.SetActive(true);
        Send(OutPacket.Create(ResultRequest).AddString(_numberInput.Value));
    }

    public void OnClickCancel()
    {
        // Hidden first, so the cancel action runs with the window already closed and may open
        // another. The server is not told.
        _window.Hide();
        onActionCancel?.Invoke();
    }

    public void ClearInput()
    {
        _numberInput.Value = "";
        _acceptButtonCanvasGroup.SetState(false, true);
    }

    public void HandleCaptcha(InPacket packet)
    {
        // True means a picture follows. Otherwise a second bool gives the verdict without any
        // typing: true runs the pass action, false shows the refusal.
        if (packet.GetBool())
        {
            SetTexture(CaptchaCode.Read(packet));
            _spinner.SetActive(false);
            return;
        }
        bool passed = packet.GetBool();
        _window.Hide();
        if (passed) onActionOK?.Invoke();
        else Refused();
    }

    public void HandleCaptchaResponse(InPacket packet)
    {
        byte result = packet.GetUInt8();
        // The typed code is spent whatever the result, so the accept button goes off with it.
        _numberInput.Value = "";
        _acceptButtonCanvasGroup.SetState(false, true);
        switch (result)
        {
            case 0:
                _window.Hide();
                onActionOK?.Invoke();
                break;
            case 1:
                // A wrong code keeps the window and its actions. The same packet carries the next
                // picture, and the keypad keeps its order because Show does not run again.
                Simple(Id.CaptchaWrong);
                SetTexture(CaptchaCode.Read(packet));
                _spinner.SetActive(false);
                break;
            case 2:
                // Ends the check without running either action; the player only sees the refusal.
                _window.Hide();
                Refused();
                break;
        }
    }

    static void Refused() => Simple(Id.CaptchaRefused);

    static void Simple(int content) =>
        UIPopUpManager.Show(new PopUpData(Id.CaptchaTitle, content) { TypePopUp = PopUpData.PopUpType.SIMPLE });

    void SetTexture(bool[] bits)
    {
        var texture = CaptchaCode.Draw(bits);
        _captchaImage.Sprite = Sprite.FromTexture(texture);
    }
}
