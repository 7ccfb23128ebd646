/*
 * Shows the state of a boss fight as the server reports it. Each packet either hides the window or
 * refills every field and then shows it, so no fight data is kept between packets outside the
 * widgets themselves. A map change also hides the window, and a separate channel moves the bar up
 * or down without touching its visibility. Handlers are registered on creation and removed on
 * destruction, and Wire has to supply the references before that.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The boss battle bar: the boss's name, its life as a bar and a percentage, and the reward on
/// offer. The server fills it and takes it away; a map change hides it.
/// </summary>
internal sealed class UiBossBar : Component
{
    /// <summary>
    /// Id of the general text that takes the reward amount as its format argument.
    /// </summary>
    public const int RewardText = 2738;
    /// <summary>
    /// Anchored Y positions of the bar's root: LowY drops it by 100 to clear the space above, and
    /// HighY must match the position HudBossBuilder gives it.
    /// </summary>
    const float LowY = -180f, HighY = -80f;

    [RequiredReference] internal UIWindow _window = null!;
    [RequiredReference] internal RectTransform _rectTransform = null!;
    [RequiredReference] internal Text _nameText = null!;
    [RequiredReference] internal Text _lifePercentageText = null!;
    [RequiredReference] internal GameObject _rewardContainer = null!;
    [RequiredReference] internal Text _rewardText = null!;
    [RequiredReference] internal Image _rewardImage = null!;
    [RequiredReference] internal Image _fillBar = null!;
    /// <summary>
    /// May be null, in which case the bar simply stays where it was built.
    /// </summary>
    internal BoolEventChannelSO? _hideUiChannelSO;

    public void Wire(UIWindow window, RectTransform rect, Text name, Text percentage, GameObject rewardContainer, Text reward, Image rewardImage,
        Image fill, BoolEventChannelSO? hideUi)
    {
        _window = window;
        _rectTransform = rect;
        _nameText = name;
        _lifePercentageText = percentage;
        _rewardContainer = rewardContainer;
        _rewardText = reward;
        _rewardImage = rewardImage;
        _fillBar = fill;
        _hideUiChannelSO = hideUi;
    }

    public bool IsShown => _window.IsOpen;

    protected override void OnCreated()
    {
        // The icon is set anew for each reward, so this keeps pictures that aren't square from
        // being distorted.
        _rewardImage.PreserveAspect = true;
        PacketReceiver.RegisterCallback(PacketCode.BOSS_BATTLE_INFO, HandleBossBattleInfo);
        UserManager.OnChangeMap += HandleMapChange;
        if (_hideUiChannelSO is not null)
            _hideUiChannelSO.OnEventRaised += HandleHideUi;
    }

    protected override void OnDestroyed()
    {
        PacketReceiver.RemoveCallback(PacketCode.BOSS_BATTLE_INFO, HandleBossBattleInfo);
        UserManager.OnChangeMap -= HandleMapChange;
        if (_hideUiChannelSO is not null)
            _hideUiChannelSO.OnEventRaised -= HandleHideUi;
    }

    /// <summary>BOSS_BATTLE_INFO: present with the boss and its reward, or not present (nothing more follows).</summary>
    void HandleBossBattleInfo(InPacket packet)
    {
        if (!packet.GetBool())
        {
            _window.Hide();
            return;
        }
        // The reads must keep this order and these widths, since each one advances through the
        // packet. The reward fields are read even when no reward is shown.
        ushort monster = packet.GetUInt16();
        float life = packet.GetFloat();
        ushort rewardItem = packet.GetUInt16();
        long rewardAmount = packet.GetInt64();
        _nameText.Value = LanguageManager.GetText(LanguageFile.Monster, monster);
        // Life is a fraction: 0.25 fills a quarter of the bar and passes 25 to the percentage
        // text.
        _fillBar.FillAmount = life;
        _lifePercentageText.Value = PercentText.Of(life * 100f);
        // An amount of zero or less hides the row, which would otherwise still show the previous
        // boss's reward.
        if (rewardAmount > 0)
        {
            _rewardText.Value = TextFormat.Format(TextManager.GetText(RewardText), rewardAmount.ToString(CultureInfo.InvariantCulture));
            _rewardImage.SetItemIcon(rewardItem);
            _rewardContainer.SetActive(true);
        }
        else
            _rewardContainer.SetActive(false);
        // Shown last, so the window opens with the new values already in place.
        _window.Show();
    }

    /// <summary>
    /// Keeps X and replaces only Y: true gives -180, false gives -80.
    /// </summary>
    void HandleHideUi(bool hidden) =>
        _rectTransform.AnchoredPosition = new System.Numerics.Vector2(_rectTransform.AnchoredPosition.X, hidden ? LowY : HighY);

    void HandleMapChange(ushort mapId) => _window.Hide();
}
