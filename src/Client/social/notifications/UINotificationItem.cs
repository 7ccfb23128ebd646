/*
 * Displays one notification record and reports what happens to the row by raising its id on three
 * channels. It sends no packets itself; UINotification listens and acts. Wire supplies the
 * channels and widgets, and SetData must run before a click means anything, since it sets the id
 * that the clicks raise.
 */
using Client.Core;
using Client.Data;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>One notification row: title, text, age and an optional coloured frame; a click opens its mail, a button deletes it.</summary>
internal sealed class UINotificationItem : Component
{
    public const int JustNowText = 1446;

    [RequiredReference] UintEventChannelSO _viewNotificationEvent = null!;
    [RequiredReference] UintEventChannelSO _selectNotificationEvent = null!;
    [RequiredReference] UintEventChannelSO _removeNotificationEvent = null!;
    [RequiredReference] public Text Title = null!;
    [RequiredReference] public Text Text = null!;
    [RequiredReference] public Text Age = null!;
    [RequiredReference] Image _frame = null!;
    uint _id;

    public void Wire(NotificationChannels channels, Text title, Text text, Text time, Image frame)
    {
        (_viewNotificationEvent, _selectNotificationEvent, _removeNotificationEvent) = channels;
        (Title, Text, Age, _frame) = (title, text, time, frame);
    }

    public uint Id => _id;
    public bool FrameShown => _frame.GameObject.ActiveSelf;
    public Color FrameColor => _frame.Color;

    /// <summary>
    /// Rows are reused from a pool, so each call sets the texts and the frame's visibility anew,
    /// whatever the last record left.
    /// </summary>
    public void SetData(NotificationData data, float now)
    {
        _id = data.ID;
        Title.Value = data.TitleKeyID > 0 ? TextManager.GetText(data.TitleKeyID) : data.Title;
        Text.Value = data.TextKeyID > 0 ? TextManager.GetText(data.TextKeyID) : data.Text;
        uint age = data.GetTime(now);
        // An age of 59 still shows the JustNowText entry; 60 is the first that is written as a
        // time.
        Age.Value = age >= 60 ? MyUtil.SecToStringSimple(age) : TextManager.GetText(JustNowText);
        if (!data.IsRead)
            _viewNotificationEvent.RaiseEvent(data.ID);
        bool framed = data.Color.Length > 0 && Color.TryParseHex(data.Color, out var colour);
        _frame.GameObject.SetActive(framed);
        // Parsed a second time because the language does not treat colour as assigned on the
        // strength of framed alone.
        if (framed && Color.TryParseHex(data.Color, out colour))
            _frame.Color = colour;
        // Lets UINotification.Remove find the row that belongs to a record.
        data.Item = this;
    }

    public void HandleClick() => _selectNotificationEvent.RaiseEvent(_id);

    public void HandleClickRemove() => _removeNotificationEvent.RaiseEvent(_id);
}

/// <summary>The three id channels the rows raise: shown, clicked, removed.</summary>
internal readonly record struct NotificationChannels(UintEventChannelSO View, UintEventChannelSO Select, UintEventChannelSO Remove);
