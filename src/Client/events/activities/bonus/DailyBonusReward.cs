/*
 * Draws one reward from its entry in a packet. SetData reads the status and the item, writes the
 * labels and the icon, and outside a pop-up ends with SetStatusVisual, which turns the status into
 * border, check mark and canvas state. _id, _isExtra and the Wire references must be set before
 * the first SetData. Callers fill several cells from one packet, so a cell has to read exactly its
 * own entry.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>One reward cell of the daily bonus (also of the reward pop-up and the generic reward window): day, item icon, amount and status look.</summary>
internal sealed class DailyBonusReward : Component
{
    public const ushort DramId = 7183;
    const int DayText = 2524, ExtraText = 2815;

    /// <summary>
    /// Counts from zero; the label shows _id + 1.
    /// </summary>
    public int _id;
    public bool _isExtra;
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] Image _background = null!;
    [RequiredReference] Text _name = null!;
    [RequiredReference] Image _item = null!;
    [RequiredReference] Text _count = null!;
    [RequiredReference] Image _checkMark = null!;
    /// <summary>
    /// Index 1 is the claimed look, index 0 the look for other states, so the array needs two
    /// entries even when both are null.
    /// </summary>
    Sprite?[] _checkMarks = [null, null];
    [RequiredReference] GameObject _border = null!;
    RewardStatus _status;

    /// <summary>Drawn in place of the check-mark sprites where the scene has none: a tick when claimed, a dash when not.</summary>
    public Text? CheckText;

    public void Wire(CanvasGroup group, Image background, Text name, Image item, Text count, Image checkMark, Sprite?[] checkMarks, GameObject border) =>
        (_canvasGroup, _background, _name, _item, _count, _checkMark, _checkMarks, _border) = (group, background, name, item, count, checkMark, checkMarks, border);

    public RewardStatus Status => _status;
    public string Amount => _count.Value;
    public string Day => _name.Value;
    public bool BorderShown => _border.ActiveSelf;
    public bool CheckShown => _checkMark.GameObject.ActiveSelf;
    public Item? Shown { get; private set; }

    /// <summary>
    /// The entry is a status byte followed by the item. A generic entry has no status byte, so the
    /// cell keeps the status it had, Unclaimed on a new cell. A pop-up entry does have one: it must
    /// be read to reach the item, though it is not drawn.
    /// </summary>
    public void SetData(InPacket packet, bool isPopup, bool isGeneric)
    {
        _checkMark.GameObject.SetActive(false);
        if (!isGeneric)
            _status = (RewardStatus)packet.GetUInt8();
        if (!isPopup)
        {
            _name.Value = _isExtra ? TextManager.GetText(ExtraText) : RewardKit.Text(DayText, _id + 1);
            _checkMark.Sprite = _checkMarks[_status == RewardStatus.Claimed ? 1 : 0];
            CheckText?.SetTextAndClear(_status == RewardStatus.Claimed ? "v" : "-");
            _name.GameObject.SetActive(true);
        }
        else
            _name.GameObject.SetActive(false);
        var item = packet.GetItem();
        Shown = item;
        _count.Value = AmountText(item);
        _item.Enabled = true;
        _item.SetItemIcon(item);
        if (!isPopup)
            SetStatusVisual();
    }

    /// <summary>
    /// The first match wins: experience, then amount, then the durability of a stackable item, then
    /// a plain "x 1". With experience 0, amount 0 and durability 20, a stackable item gives "x 20"
    /// and any other "x 1".
    /// </summary>
    public static string AmountText(Item item)
    {
        if (item.Experience >= 1)
            return "x " + CurrencyConverter.ConvertToFormat(item.Experience);
        if (item.Amount >= 1)
            return "x " + (item.Id == DramId ? CurrencyConverter.ConvertToFormat(item.Amount) : CurrencyConverter.ConvertToString(item.Amount));
        if (DatabaseManager.GetItemStack(item.Id))
            return TextFormat.Format("x {0}", item.Durability);
        return "x 1";
    }

    public void SetStatusVisual()
    {
        // A status byte outside the three cases changes nothing here, so the cell keeps its border
        // and colours, with the check mark already hidden by SetData.
        switch (_status)
        {
            case RewardStatus.Unclaimed:
                _canvasGroup.SetState(false, true, 1f, 0.75f);
                _border.SetActive(false);
                _checkMark.GameObject.SetActive(true);
                // The extra cell keeps the tint it was built with.
                if (!_isExtra)
                    _background.Color = Color.White;
                break;
            case RewardStatus.ToClaim:
                _canvasGroup.SetState(true, true, 1f, 0.75f);
                _checkMark.GameObject.SetActive(false);
                // The extra cell gets no border even when it can be claimed.
                _border.SetActive(!_isExtra);
                break;
            case RewardStatus.Claimed:
                _canvasGroup.SetState(true, true, 1f, 0.75f);
                _border.SetActive(false);
                _checkMark.GameObject.SetActive(true);
                break;
        }
    }
}
