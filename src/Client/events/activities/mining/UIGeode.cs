/*
 * Shows what the server says about one mining area and passes the player's choice back to
 * GeodeManager. RequestData there raises the display channel and then asks the server, so the
 * window's opening resets the text and both buttons before the answer can fill them in. HandleData
 * turns that answer into text and decides which buttons are live. The clicks carry no area index:
 * Take and Continue act on GeodeManager.CurrentMiningArea, which RequestData has set.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The mining window: the area's stage, the reward it holds, what the next stage costs, and
/// the take and continue buttons, live only once the server's data says they may be.</summary>
internal sealed class UIGeode : Component
{
    const int WaitingText = 1524, StageText = 2573, RewardText = 1522, NoRewardText = 2576, NextStageText = 2577;
    const int DurabilityText = 1515, CostText = 1516, SecondCostText = 1517, TakeHintText = 1523;

    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Text _text = null!;
    [RequiredReference] CanvasGroup _takeButtonCanvasGroup = null!;
    [RequiredReference] CanvasGroup _continueButton = null!;
    [RequiredReference] Button _take = null!;
    [RequiredReference] Button _continue = null!;
    ListActionChannelSO? _captchaListActionChannelSo;
    bool _displayCaptcha;

    public UIWindow Window => _window;
    public string Text => _text.Value;
    public bool CanTake => _takeButtonCanvasGroup.Interactable;
    public bool CanContinue => _continueButton.Interactable;
    public bool AsksCaptcha => _displayCaptcha;

    /// <summary>
    /// Assigned before any handler runs, since OnCreated and the handlers use these references
    /// unchecked; only the captcha channel may be null. The two groups decide whether a button can
    /// be pressed, the two buttons supply the clicks.
    /// </summary>
    public void Wire(UIWindow window, Text text, CanvasGroup take, CanvasGroup next, Button takeButton, Button continueButton, ListActionChannelSO? captcha)
    {
        (_window, _text, _takeButtonCanvasGroup, _continueButton) = (window, text, take, next);
        (_take, _continue, _captchaListActionChannelSo) = (takeButton, continueButton, captcha);
    }

    protected override void OnCreated()
    {
        PacketReceiver.RegisterCallback(PacketCode.MINING_DATA, HandleData);
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        _take.OnClick.AddListener(OnClickTake);
        _continue.OnClick.AddListener(OnClickContinue);
    }

    /// <summary>
    /// The packet receiver holds the handler from outside this component, so it has to be taken out
    /// here or a later packet would reach a destroyed window.
    /// </summary>
    protected override void OnDestroyed() => PacketReceiver.RemoveCallback(PacketCode.MINING_DATA, HandleData);

    /// <summary>
    /// Opening wipes the last area's text and disables both buttons, so nothing can be taken or dug
    /// on old data while the answer is awaited. Closing needs no work.
    /// </summary>
    public void HandleWindowState(bool open)
    {
        if (!open)
            return;
        _text.Value = TextManager.GetText(WaitingText);
        _takeButtonCanvasGroup.SetState(false, true);
        _continueButton.SetState(false, true);
    }

    /// <summary>
    /// Reads the fields strictly in wire order, with the captcha flag last, so a read moved or left
    /// out shifts the ones after it. With stage 2 and last 5 the text shows stage 2 of 5, the
    /// reward and 3 as the next stage. With stage 0 it shows the no-reward line, leaves out the
    /// take hint and keeps the take button dead.
    /// </summary>
    public void HandleData(InPacket packet)
    {
        // The area index is not used, but it must be read to bring the packet to the stage.
        packet.GetUInt16();
        byte stage = packet.GetUInt8();
        byte durability = packet.GetUInt8();
        ushort cost1 = packet.GetUInt16();
        int amount1 = packet.GetInt32();
        ushort cost2 = packet.GetUInt16();
        int amount2 = packet.GetInt32();
        ushort reward = packet.GetUInt16();
        int rewardAmount = packet.GetInt32();
        byte last = packet.GetUInt8();
        var lines = new List<string> { Format(StageText, stage, last) };
        // A reward is named only when a stage has been reached and the amount is at least 1;
        // otherwise the no-reward text fills the same line.
        lines.Add(stage != 0 && rewardAmount >= 1 ? Format(RewardText, ItemName(reward), rewardAmount) : TextManager.GetText(NoRewardText));
        lines.Add("");
        lines.Add(Format(NextStageText, stage + 1, last));
        lines.Add(Format(DurabilityText, durability));
        lines.Add(Format(CostText, ItemName(cost1), amount1));
        if (amount2 >= 1) lines.Add(Format(SecondCostText, ItemName(cost2), amount2));
        if (stage != 0)
        {
            lines.Add("");
            lines.Add(TextManager.GetText(TakeHintText));
        }
        _text.Value = string.Join("<br>", lines);
        // The check also shows the worn-out pop-up: if the next dig needs 10 and the worn pickaxe
        // has 8, the button stays disabled and the player is told why. A need of 0 passes with any
        // worn pickaxe, and no pickaxe fails without a pop-up.
        _continueButton.SetState(GeodeManager.IsPickaxe(durability, true), true);
        _takeButtonCanvasGroup.SetState(stage != 0, true);
        _displayCaptcha = packet.GetBool();
    }

    static string Format(int text, params object[] args) => TextFormat.Format(TextManager.GetText(text), args);

    static string ItemName(ushort id) => LanguageManager.GetText(LanguageFile.ItemName, id);

    public void OnClickTake()
    {
        GeodeManager.Take();
        _window.Hide();
    }

    /// <summary>
    /// Without a captcha the dig starts at once. With one, the channel gets two actions: the first
    /// digs on and closes the window, the second does nothing and leaves the window open with its
    /// data.
    /// </summary>
    public void OnClickContinue()
    {
        if (!_displayCaptcha)
        {
            GeodeManager.Continue();
            _window.Hide();
            return;
        }
        _captchaListActionChannelSo?.RaiseEvent([() =>
        {
            GeodeManager.Continue();
            _window.Hide();
        }, static () => { }]);
    }
}
