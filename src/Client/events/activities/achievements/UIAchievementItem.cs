/*
 * Displays one task record and sends its claim. Parse reads the record, then redraws everything
 * through DrawTier, the reward loop and DrawState. Rows are pooled and reused, so Parse has to
 * replace what the previous record left behind, and the owner must call ReturnRewards before
 * putting a row back. A click locks the button until EnableButton is called, either by the owner
 * after a refused claim or by drawing a finished record.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>
/// One task row: an achievement tier or a daily or play-time quest with its goal text, progress,
/// reward slots and claim button. The row reads its record straight from the server's packet.
/// </summary>
internal sealed class UIAchievementItem : Component
{
    /// <summary>
    /// Values of the state byte in the record; DrawState picks the look from them.
    /// </summary>
    public const byte InProgress = 0, Finished = 1, Claimed = 2;
    const int QuestTimeText = 1114, ClaimedTimeText = 2364, TimeColour = 4;

    [RequiredReference] Button _button = null!;
    [RequiredReference] CanvasGroup _buttonGroup = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] GameObject _imageBar = null!;
    [RequiredReference] Image _imageBarFill = null!;
    [RequiredReference] Text _countText = null!;
    [RequiredReference] Transform _rewardsContent = null!;
    [RequiredReference] UIPool _rewardPool = null!;
    [RequiredReference] Text _timeText = null!;
    [RequiredReference] GameObject _completedImage = null!;
    GameObject? _completedClaimedFrame;
    [RequiredReference] Image _tierFrameImage = null!;
    [RequiredReference] Image[] _numbersImages = null!;
    [RequiredReference] GameObject _additionalButton = null!;
    /// <summary>
    /// Null for achievement rows. Quest rows raise it with their type as the number, 1 for daily
    /// and 2 for play-time quests.
    /// </summary>
    IntEventChannelSO? _sendClaimAllEvent;

    uint _id, _tier_id;
    AchivementTypeItem _type;
    readonly List<UIItemSlotSimple> _rewards = [];

    public void Wire(TaskRowParts p)
    {
        (_button, _buttonGroup, _nameText, _imageBar, _imageBarFill, _countText) = (p.Button, p.ButtonGroup, p.Name, p.Bar, p.BarFill, p.Count);
        (_rewardsContent, _rewardPool, _timeText, _completedImage, _completedClaimedFrame) = (p.Rewards, p.RewardPool, p.Time, p.Completed, p.ClaimedFrame);
        (_tierFrameImage, _numbersImages, _additionalButton, _sendClaimAllEvent) = (p.Icon, p.Digits, p.SecondDigit, p.SendClaimAll);
    }

    public uint ID => _id;
    public uint Tier => _tier_id;
    public AchivementTypeItem Type => _type;
    public byte State { get; private set; }
    public string NameLine => _nameText.Value;
    public string Count => _countText.Value;
    public float Fill => _imageBarFill.FillAmount;
    public bool CanClaim => _buttonGroup.Interactable;
    public int RewardCount => _rewards.Count;
    public bool SecondDigitShown => _additionalButton.ActiveSelf;

    protected override void OnCreated()
    {
        // Hooked up here and not in Parse, which runs for each new record and would add the
        // listener again.
        _button.OnClick.AddListener(OnClickClaim);
        _timeText.SetColorId(TimeColour);
    }

    /// <summary>Reads one record (without id and tier when it updates the row) and redraws the row.</summary>
    public void Parse(InPacket packet, bool isUpdate, AchivementTypeItem type)
    {
        // For an update the caller has already read id and tier to find the row; the row also
        // keeps its type, and the type argument is ignored.
        if (!isUpdate)
        {
            _id = packet.GetUInt32();
            _tier_id = packet.GetUInt32();
            _type = type;
        }
        // The reads down to the reward count follow the packet's layout, so they cannot be
        // reordered or skipped, even for values that a state does not show.
        ushort condition = packet.GetUInt16();
        var parameters = TaskParameters.Read(packet);
        int current = packet.GetInt32(), max = packet.GetInt32();
        string time = packet.GetString();
        State = packet.GetUInt8();
        int rewards = packet.GetUInt8();

        _tierFrameImage.SetDailyIcon(string.Format(CultureInfo.InvariantCulture, "T_{0}_Icon", DatabaseManager.GetQuestIcon(condition)));
        DrawTier();
        _nameText.Value = parameters.Describe(condition, max);
        _countText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max);
        // A goal of zero gives an empty bar instead of a division by zero. Progress 3 of 4 fills
        // 0.75, and 7 of 5 is held at 1 while the count still reads 7/5.
        _imageBarFill.FillAmount = max > 0 ? Math.Clamp(current / (float)max, 0f, 1f) : 0f;
        _timeText.Value = _type != AchivementTypeItem.Achievement ? TextManager.GetText(QuestTimeText)
            : time.Length == 0 ? string.Empty : RewardKit.Text(ClaimedTimeText, time);

        // Slots of the previous record go back first, otherwise an update would add its rewards
        // behind the old ones.
        ReturnRewards();
        for (int i = 0; i < rewards && !packet.IsEmpty; i++)
        {
            // The item is read even when no slot will show it, as for claimed rows. Several
            // records can follow each other in one packet, and an unread item would shift all
            // later reads.
            var item = packet.GetItem();
            if (State == Claimed || _rewardPool.Get<UIItemSlotSimple>(_rewardsContent) is not { } slot)
                continue;
            slot.Assign(item, StorageType.None);
            _rewards.Add(slot);
        }
        DrawState();
    }

    void DrawTier()
    {
        // Quests have no tier to show: the digits become transparent but keep their colour values,
        // and the achievement branch makes them opaque again when the row is reused.
        if (_type != AchivementTypeItem.Achievement)
        {
            _additionalButton.SetActive(false);
            foreach (var digit in _numbersImages)
                digit.Color = digit.Color with { A = 0f };
            return;
        }
        // The series goes up by one every ten tiers: tier 7 is in series 1 and draws T1_7, while
        // tier 12 takes its sprites from series 2.
        uint series = _tier_id / 10 + 1;
        foreach (var digit in _numbersImages)
            digit.Color = digit.Color with { A = 1f };
        _additionalButton.SetActive(_tier_id >= 10);
        if (_tier_id < 10)
            _numbersImages[0].SetAchievementIcon(TierSprite(series, _tier_id % 10));
        else
        {
            _numbersImages[0].SetAchievementIcon(TierSprite(series, _tier_id / 10));
            _numbersImages[1].SetAchievementIcon(TierSprite(series, _tier_id % 10));
        }
    }

    public static string TierSprite(uint series, uint digit) => string.Format(CultureInfo.InvariantCulture, "T{0}_{1}", series, digit);

    /// <summary>
    /// Puts the frame, mark, time, bar and text colours back to the in-progress look, then adds
    /// what the state changes. InProgress needs no case of its own. This must run after Parse has
    /// set the count, because a claimed row blanks it.
    /// </summary>
    void DrawState()
    {
        _completedClaimedFrame?.SetActive(false);
        _completedImage.SetActive(false);
        _timeText.GameObject.SetActive(false);
        _imageBar.SetActive(true);
        _nameText.Color = Color.White;
        _countText.Color = Color.White;
        switch (State)
        {
            case Claimed:
                _completedClaimedFrame?.SetActive(true);
                _timeText.GameObject.SetActive(true);
                _imageBar.SetActive(false);
                _countText.Value = string.Empty;
                break;
            case Finished:
                _completedImage.SetActive(true);
                _nameText.SetColorId(TimeColour);
                _countText.SetColorId(TimeColour);
                EnableButton();
                break;
        }
    }

    /// <summary>Claims the row: an achievement by its id and tier, a quest by claiming its whole list.</summary>
    public void OnClickClaim()
    {
        // A press while an earlier claim is unanswered is dropped, so the same claim is not sent
        // twice.
        if (!_buttonGroup.Interactable)
            return;
        if (_type == AchivementTypeItem.Achievement)
            OutPacket.Create(PacketCode.ACHIEVEMENTS_CLAIM).AddUInt32(_id).AddUInt32(_tier_id).Send();
        else
            _sendClaimAllEvent?.RaiseEvent((int)_type);
        _buttonGroup.Interactable = false;
        _button.Interactable = false;
    }

    public void EnableButton()
    {
        _buttonGroup.Interactable = true;
        _button.Interactable = true;
    }

    /// <summary>The row's reward slots go back to their pool.</summary>
    public void ReturnRewards()
    {
        // Clearing the list matters because Parse calls this again when the row is reused; it then
        // finds nothing and no slot enters the pool twice.
        foreach (var slot in _rewards)
            _rewardPool.Add(slot);
        _rewards.Clear();
    }
}

/// <summary>The parts of a task row as its template holds them.</summary>
internal sealed record TaskRowParts(Button Button, CanvasGroup ButtonGroup, Text Name, GameObject Bar, Image BarFill, Text Count,
    Transform Rewards, UIPool RewardPool, Text Time, GameObject Completed, GameObject? ClaimedFrame, Image Icon, Image[] Digits,
    GameObject SecondDigit, IntEventChannelSO? SendClaimAll);
