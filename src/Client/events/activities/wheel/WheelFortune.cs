using System.Numerics;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// The server's prize wheel: the rewards with their downloaded pictures, the spins left, the
/// disclaimer and the dates. A spin asks the server, which picks the sector; the wheel only turns
/// to it, eased, and then names the prize. No answer within 10 s of real time closes the window.
/// </summary>
internal sealed partial class WheelFortune : Component
{
    public const int SpinsLeftText = 2362, ResultText = 2363;
    public const float AnswerTimeout = 10f;
    public const string ResultSound = "MixSuccess";

    // A reward picture is a small icon; anything bigger is not one.
    const long MaxPictureBytes = 512 * 1024;

    public int _rotations = 4;
    public float _spinDuration = 5f;
    public int _slices = 8;

    static readonly Color Hidden = new(1f, 1f, 1f, 0f);

    float _anglePerItem;
    float _angle;
    int _spinningCount = 5;
    bool _spinning;
    // Off while a spin is asked and unanswered, and after a refusal until the next wheel data: the
    // server decides one spin per request, so a second request must never leave before its answer.
    bool _spinAllowed;
    Routine? _spinnerC;
    WheelRewards? _wheelRewards;
    CancellationTokenSource _pictures = new();

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Transform _wheelTransform = null!;
    [RequiredReference] CanvasGroup _spinButtonCanvasGroup = null!;
    [RequiredReference] Button _spinButton = null!;
    [RequiredReference] Button _spinWheelButton = null!;
    [RequiredReference] Button _buttonBackgroundHide = null!;
    [RequiredReference] Button _closeButton = null!;
    [RequiredReference] Text _disclaimerText = null!;
    [RequiredReference] Text _dateStartsText = null!;
    [RequiredReference] Text _dateEndsText = null!;
    [RequiredReference] Text _spinText = null!;
    [RequiredReference] GameObject _spinner = null!;
    [RequiredReference] GameObject _resultWindow = null!;
    [RequiredReference] Text _resultText = null!;
    UIRewardData[] _rewardDatas = [];
    GameObject[] _hideObjects = [];

    /// <summary>One sector's picture and its count label.</summary>
    public sealed record UIRewardData(Image icon, Text count);

    public UIWindow Window => _window;
    public bool IsSpinning => _spinning;
    public int SpinsLeft => _spinningCount;
    public WheelRewards? Rewards => _wheelRewards;
    public float WheelAngle => Normalize(_angle);
    public IReadOnlyList<UIRewardData> Sectors => _rewardDatas;
    public Button SpinButton => _spinButton;
    public Button CloseButton => _closeButton;
    public bool SpinnerShown => _spinner.ActiveSelf;
    public bool ResultShown => _resultWindow.ActiveSelf;
    public string Result => _resultText.Value;
    public string SpinText => _spinText.Value;
    public string Disclaimer => _disclaimerText.Value;
    public (string Starts, string Ends) Dates => (_dateStartsText.Value, _dateEndsText.Value);
    public bool SpinControlsLive => _spinAllowed && _spinButtonCanvasGroup.Interactable && _spinWheelButton.Interactable && _spinButtonCanvasGroup.Alpha >= 1f;

    public void Wire(UIWindow window, Transform wheel, UIRewardData[] sectors, GameObject[] hideObjects, CanvasGroup spinGroup,
        Button spin, Button spinWheel, Button background, Button close, Text disclaimer, Text starts, Text ends, Text spinText,
        GameObject spinner, GameObject resultWindow, Text result)
    {
        (_window, _wheelTransform, _rewardDatas, _hideObjects, _spinButtonCanvasGroup) = (window, wheel, sectors, hideObjects, spinGroup);
        (_spinButton, _spinWheelButton, _buttonBackgroundHide, _closeButton) = (spin, spinWheel, background, close);
        (_disclaimerText, _dateStartsText, _dateEndsText, _spinText) = (disclaimer, starts, ends, spinText);
        (_spinner, _resultWindow, _resultText) = (spinner, resultWindow, result);
    }

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.WHEEL_FORTUNE_INFO, SetWheelData);
        PacketReceiver.RegisterCallback(PacketCode.WHEEL_FORTUNE_SPIN, StartSpin);
        _spinning = false;
        _anglePerItem = 360f / _slices;
        _spinButton.OnClick.AddListener(OnClickSpin);
        _spinWheelButton.OnClick.AddListener(OnClickSpin);
        _closeButton.OnClick.AddListener(() => _window.Hide());
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        foreach (var sector in _rewardDatas)
        {
            sector.count.Value = "";
            sector.icon.Color = Hidden;
        }
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.WHEEL_FORTUNE_INFO, SetWheelData);
        PacketReceiver.RemoveCallback(PacketCode.WHEEL_FORTUNE_SPIN, StartSpin);
        _pictures.Cancel();
        _pictures.Dispose();
    }

    public void SetWheelData(InPacket packet)
    {
        StopAnswerTimeout();
        var wheel = WheelRewards.Read(packet);
        _wheelRewards = wheel;
        foreach (var go in _hideObjects) go.SetActive(true);
        _resultWindow.SetActive(false);
        _spinningCount = wheel.spin_count;
        _spinText.Value = SpinsText(ItemColorType.EXCELLENT);
        _disclaimerText.Value = wheel.disclaimer;
        _dateStartsText.Value = wheel.start_date;
        _dateEndsText.Value = wheel.end_date;
        SetSpinControls(_spinningCount > 0);
        _spinner.SetActive(false);
        _window.Show();
        // Pictures are fetched anew with every wheel; downloads of an older wheel are dropped.
        _pictures.Cancel();
        _pictures.Dispose();
        _pictures = new CancellationTokenSource();
        for (int i = 0; i < wheel.items.Count && i < _rewardDatas.Length; i++)
        {
            _rewardDatas[i].icon.Color = Hidden;
            StartRoutine(LoadImage(wheel.items[i].imgUrl, _rewardDatas[i].icon, _pictures.Token));
        }
    }

    public void OnClickSpin()
    {
        if (_spinning || !_spinAllowed || _spinningCount <= 0)
            return;
        SetSpinControls(false);
        OutPacket.SendSimple(PacketCode.WHEEL_FORTUNE_SPIN);
        StopAnswerTimeout();
        _spinnerC = StartRoutine(ForceSpinner());
    }

    public void StartSpin(InPacket packet)
    {
        StopAnswerTimeout();
        // An answer during a turn would start a second turn over the first one: the wheel would stop
        // at neither sector while the first prize is named.
        if (!_window.IsOpen || _spinning)
            return;
        _spinner.SetActive(false);
        _closeButton.Interactable = false;
        if (packet.GetUInt8() != 0)
        {
            _closeButton.Interactable = true;
            return;
        }
        int index = packet.GetUInt8();
        _spinningCount = packet.GetInt32();
        _spinText.Value = SpinsText(ItemColorType.LOW_LEVEL);
        SpinTheWheel(index, SpinCallback);
    }

    // The server named a sector: the wheel turns to it. A sector the wheel has no reward for still
    // turns there, and the prize is named as the server's sector number, not as another reward.
    public void SpinTheWheel(int index, Action<string> onResult)
    {
        float from = Normalize(_angle);
        float to = _anglePerItem * index + _rotations * 360f;
        var items = _wheelRewards?.items;
        string result = items is not null && index < items.Count ? items[index].name : "#" + index;
        // Turning from the moment the answer is taken, not from the routine's first frame.
        _spinning = true;
        StartRoutine(SpinTheWheel(from, to, _spinDuration * _rotations, result, onResult));
    }

    IEnumerator<Wait> SpinTheWheel(float fromAngle, float toAngle, float seconds, string result, Action<string> onResult)
    {
        _spinning = true;
        float t = 0f;
        while (t < seconds)
        {
            SetAngle(fromAngle + (toAngle - fromAngle) * Ease(t / seconds));
            yield return Wait.NextFrame;
            t += Time.DeltaTime;
        }
        SetAngle(toAngle);
        _spinning = false;
        onResult(result);
    }

    /// <summary>The smooth step applied twice: slow start, fast middle, slow stop, symmetric about the half.</summary>
    public static float Ease(float x)
    {
        static float Step(float u) => u * u * (3f - 2f * u);
        return Step(Step(Math.Clamp(x, 0f, 1f)));
    }

    void SpinCallback(string name)
    {
        _spinText.Value = SpinsText(ItemColorType.EXCELLENT);
        _resultText.Value = TextFormat.Format(TextManager.GetText(ResultText), ItemColorType.GetColorString(ItemColorType.EXCELLENT), name);
        _resultWindow.SetActive(true);
        AudioManager.PlayClip(new AudioEventData("", "", ResultSound, true, false, false));
        SetSpinControls(_spinningCount > 0);
        _closeButton.Interactable = true;
    }

    IEnumerator<Wait> ForceSpinner()
    {
        _spinner.SetActive(true);
        yield return Wait.RealSeconds(AnswerTimeout);
        _spinner.SetActive(false);
        _spinnerC = null;
        _window.Hide();
    }

    void StopAnswerTimeout()
    {
        StopRoutine(_spinnerC);
        _spinnerC = null;
    }

    public void HandleWindowState(bool open)
    {
        if (!open)
            OutPacket.SendSimple(PacketCode.WHEEL_FORTUNE_CLOSE);
    }

    void SetSpinControls(bool live)
    {
        _spinAllowed = live;
        _spinButtonCanvasGroup.Alpha = live ? 1f : 0.5f;
        _spinButtonCanvasGroup.Interactable = live;
        _spinButton.Interactable = live;
        _spinWheelButton.Interactable = live;
        _buttonBackgroundHide.Interactable = live;
    }

    string SpinsText(byte colour) =>
        TextFormat.Format(TextManager.GetText(SpinsLeftText), ItemColorType.GetColorString(colour), _spinningCount);

    void SetAngle(float degrees)
    {
        _angle = degrees;
        _wheelTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }

    static float Normalize(float degrees)
    {
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }

    IEnumerator<Wait> LoadImage(string address, Image picture, CancellationToken cancel)
    {
        var fetch = WebPictures.FetchAsync(address, MaxPictureBytes, cancel);
        // A host that keeps its frames in step with loads waits for the pictures too.
        EngineRuntime.Current?.Background?.Track(fetch, address);
        while (!fetch.IsCompleted)
            yield return Wait.NextFrame;
        if (!fetch.IsCompletedSuccessfully || cancel.IsCancellationRequested)
        {
            if (fetch.IsFaulted)
                Logger.Write($"Wheel of fortune: the picture {address} could not be downloaded ({fetch.Exception?.GetBaseException().Message}).");
            yield break;
        }
        try
        {
            picture.Sprite = Sprite.FromTexture(fetch.Result, "WheelReward");
            picture.Color = Color.White;
        }
        catch (Exception e)
        {
            Logger.LogException(e, true);
        }
    }
}
