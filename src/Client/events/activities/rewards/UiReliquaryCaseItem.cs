/*
 * Draws one row of the reward list from the ReliquaryCaseItem that UpdateView binds to it. The
 * bound model is the shared state: the countdown routine, which runs only while the component is
 * enabled, redraws the time from it each second, and HandleClick reads it to decide whether the
 * item can be taken. Taking an item goes through a confirmation pop-up, and only accepting sends
 * the request with the item's id. Wire has to supply the widgets before OnCreated attaches the
 * click handler.
 */
using System.Collections.Generic;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>One row of the reward case: the item, its type, a live expiry countdown and the take button.</summary>
internal sealed class UiReliquaryCaseItem : UIScrollComponent
{
    public const int DefaultBackground = 21, TypeColour = 20;
    const int TakeTitle = 2401, TakeText = 2404, ExpiresText = 2405;

    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] Button _button = null!;
    [RequiredReference] UIItemSlot _item = null!;
    [RequiredReference] Text _itemNameText = null!;
    [RequiredReference] Text _typeText = null!;
    [RequiredReference] Text _timeText = null!;
    [RequiredReference] Image _backgroundImage = null!;
    ReliquaryCaseItem? _data;
    Routine? _countdown;

    public void Wire(CanvasGroup group, Button button, UIItemSlot item, Text name, Text type, Text time, Image background) =>
        (_canvasGroup, _button, _item, _itemNameText, _typeText, _timeText, _backgroundImage) = (group, button, item, name, type, time, background);

    public uint Id => _data?.Id ?? 0;
    public ReliquaryCaseItem? Data => _data;
    public string TimeLine => _timeText.Value;
    public string TypeLine => _typeText.Value;
    public bool CanTake => _canvasGroup.Interactable;
    public Button TakeButton => _button;
    public Color Background => _backgroundImage.Color;

    protected override void OnCreated() => _button.OnClick.AddListener(HandleClick);

    protected override void OnEnabled() => _countdown = StartRoutine(Countdown());

    protected override void OnDisabled()
    {
        // Stopping and forgetting the routine here means the next OnEnabled starts a single
        // countdown instead of adding a second one.
        if (_countdown is not null)
            StopRoutine(_countdown);
        _countdown = null;
    }

    IEnumerator<Wait> Countdown()
    {
        while (true)
        {
            // Drawn before the wait, so the time is current as soon as the row is enabled; without
            // a bound model DrawTime does nothing.
            DrawTime();
            yield return Wait.Seconds(1);
        }
    }

    public override bool IsView(UIScrollViewItem model) => ReferenceEquals(model, _data);

    public override void UpdateView(UIScrollViewItem model)
    {
        if (model is not ReliquaryCaseItem data)
            return;
        _data = data;
        // A colour id of 0 means the item brings no background of its own, so 21 is used.
        _backgroundImage.SetColorId(data.colorBackgroundID == 0 ? DefaultBackground : data.colorBackgroundID);
        // Has to follow SetColorId: it keeps the colour just set and replaces only its alpha.
        _backgroundImage.Color = _backgroundImage.Color with { A = 0.6f };
        _item.Assign(data.Item);
        _itemNameText.Value = Item.GetNameFull(data.Item, true);
        _typeText.Value = TextManager.IsText(data.TypeKey) ? TextManager.GetText(data.TypeKey) : string.Empty;
        _typeText.SetColorId(TypeColour);
        // Without this call a rebound row would show the previous item's time until the routine's
        // next tick.
        DrawTime();
        _canvasGroup.Interactable = data.Interactable;
    }

    void DrawTime()
    {
        if (_data is null)
            return;
        long left = _data.TimeLeft(Time.Time);
        if (left <= 0)
            _timeText.Value = string.Empty;
        else
            UpdateTimeText(left);
    }

    /// <summary>
    /// TimeText rounds above an hour: 3601 becomes (3601 + 3599) / 3600 * 3600 = 7200, two hours,
    /// while 3600 itself is still written in minutes and seconds.
    /// </summary>
    public void UpdateTimeText(long seconds) => _timeText.Value = RewardKit.Text(ExpiresText, TimeText(seconds));

    /// <summary>Up to an hour in minutes and seconds; above it, rounded up to the next whole hour, in days, hours and minutes.</summary>
    public static string TimeText(long seconds) => seconds <= 3600
        ? MyUtil.SecToString(seconds, false, false, true, true)
        : MyUtil.SecToString((seconds + 3599) / 3600 * 3600, true, true, true, false);

    public void HandleClick()
    {
        // The local keeps the clicked model for the pop-up, because the row may be bound to
        // another item before the player accepts.
        if (_data is not { Interactable: true } data)
            return;
        UIPopUpManager.Show(new PopUpData(TakeTitle, TakeText)
        {
            TypePopUp = PopUpData.PopUpType.FULL,
            OnAccept = () =>
            {
                OutPacket.Create(PacketCode.RELIQUARY_ITEM_USE).AddUInt32(data.Id).Send();
                // Kept on the model too, so that a later UpdateView with this item draws it
                // disabled and HandleClick ignores it.
                data.Interactable = false;
                if (ReferenceEquals(_data, data))
                    _canvasGroup.Interactable = false;
            },
        });
    }
}
