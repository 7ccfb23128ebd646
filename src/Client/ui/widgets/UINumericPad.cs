using Client.Core;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// The shared on-screen keypad: up to ten digits, OK and Cancel for whoever opened it. The opener
/// calls <see cref="UIWindow.Show"/> first (it clears earlier listeners), then <see cref="Assign"/>.
/// Keys work too while it is shown; losing the server link closes it without an answer.
/// </summary>
internal sealed class UINumericPad : SingletonWindow<UINumericPad>
{
    const int MaxDigits = 10;

    public InputField? NumberText;
    public readonly UISimpleEvent onActionCancel = new();
    public readonly UISimpleEvent onActionOK = new();

    protected override void InitInstance() => NetworkManager.OnDisconnect += HandleDisconnect;

    protected override void DestroyInstance() => NetworkManager.OnDisconnect -= HandleDisconnect;

    void HandleDisconnect()
    {
        if (IsOpen)
            Hide();
    }

    public override void Show()
    {
        base.Show();
        SetNumber("0");
        onActionOK.RemoveAllListeners();
        onActionCancel.RemoveAllListeners();
    }

    public void Assign(Action ok, Action cancel)
    {
        onActionOK.AddListener(ok);
        onActionCancel.AddListener(cancel);
    }

    /// <summary>The number: -1 for an empty text; a number beyond the 32-bit range reads as the nearest bound.</summary>
    public int GetValue()
    {
        var text = NumberText?.Text ?? string.Empty;
        if (text.Length == 0)
            return -1;
        return long.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out long n)
            ? (int)Math.Clamp(n, int.MinValue, int.MaxValue)
            : -1;
    }

    public void OnClickOK()
    {
        Hide();
        onActionOK.Invoke();
    }

    public void OnClickCancel()
    {
        Hide();
        onActionCancel.Invoke();
    }

    /// <summary>One key: 0 to 9, or -1 to clear the whole number.</summary>
    public void OnClickNumber(int number)
    {
        var text = NumberText?.Text ?? string.Empty;
        if (number == -1)
        {
            SetNumber("0");
            return;
        }
        if (number is < 0 or > 9 || (number == 0 && text.Length == 0))
            return;
        if (text == "0")
            text = string.Empty;
        if (text.Length < MaxDigits)
            text += (char)('0' + number);
        SetNumber(text);
    }

    protected override void OnUpdate()
    {
        if (!IsOpen)
            return;
        var input = Input;
        if (input.SubmitDown)
        {
            OnClickOK();
            return;
        }
        if (input.GetKeyDown(KeyCode.Escape))
        {
            OnClickCancel();
            return;
        }
        if (input.GetKeyDown(KeyCode.Delete) || input.GetKeyDown(KeyCode.Backspace))
            OnClickNumber(-1);
        for (int digit = 0; digit <= 9; digit++)
            if (input.GetKeyDown(KeyCode.Alpha0 + digit) || input.GetKeyDown(KeyCode.Keypad0 + digit))
                OnClickNumber(digit);
    }

    void SetNumber(string text) => NumberText?.SetTextAndClear(text);
}
