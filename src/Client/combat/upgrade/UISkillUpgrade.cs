/*
 * Shows the upgrade ranks of one skill and sends the request to buy the next. A skill raised on
 * the select channel is stored and opens the window; the opening sends the information request,
 * and the answer fills the rows and sets the button. A click first asks for confirmation, and
 * accepting it sends the purchase. `_skillId` ties these steps together: it goes out with both
 * requests and filters the answers. `Wire` must run before `OnCreated`, which subscribes to the
 * channels and takes the rows from the pool.
 */
using Client.Core;
using Client.Data;
using Client.Net;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>
/// The upgrade ranks of one skill, as the server describes them, and the purchase of the next rank.
/// The skill window opens it for a skill; the server decides everything, the window shows its answers.
/// </summary>
internal sealed class UISkillUpgrade : Component
{
    public const int Rows = 5;
    public const int RequiredLevelText = 425;
    const int ConfirmTitle = 1872, ConfirmContent = 1445;
    const string SuccessClip = "SnowMine_Attack";
    /// <summary>
    /// Held until a first skill is selected; opening the window before that would send this id.
    /// </summary>
    const ushort NoSkill = 0xFFFF;

    [RequiredReference] PopUpEventChannelSO _popUpEvent = null!;
    [RequiredReference] StringEventChannelSO _playClipEvent = null!;
    [RequiredReference] UIWindow _window = null!;
    [RequiredReference] Text _nameText = null!;
    [RequiredReference] UshortEventChannelSO _skillSelectEvent = null!;
    [RequiredReference] Transform _skillContent = null!;
    [RequiredReference] UIPool _skillTemplatePool = null!;
    [RequiredReference] Button _button = null!;
    [RequiredReference] CanvasGroup _buttonCanvasGroup = null!;
    [RequiredReference] GameObject _spinner = null!;
    /// <summary>
    /// Keyed by the zero-based place of the rank in the answer: key 0 holds rank 1.
    /// </summary>
    readonly SortedDictionary<int, UISkillUpgradeItem> _items = [];
    ushort _skillId = NoSkill;

    public void Wire(PopUpEventChannelSO popUps, StringEventChannelSO playClip, UIWindow window, Text name, UshortEventChannelSO skillSelect,
        Transform content, UIPool rows, Button button, CanvasGroup buttonGroup, GameObject spinner)
    {
        (_popUpEvent, _playClipEvent, _window, _nameText, _skillSelectEvent) = (popUps, playClip, window, name, skillSelect);
        (_skillContent, _skillTemplatePool, _button, _buttonCanvasGroup, _spinner) = (content, rows, button, buttonGroup, spinner);
    }

    public UIWindow Window => _window;

    public string Title => _nameText.Value;

    public bool IsSpinnerShown => _spinner.ActiveSelf;

    /// <summary>
    /// Follows the last flag of the information answer, through the button's canvas group.
    /// </summary>
    public bool IsUpgradeEnabled => _buttonCanvasGroup.Interactable;

    public Button UpgradeButton => _button;

    public IReadOnlyDictionary<int, UISkillUpgradeItem> Items => _items;

    protected override void OnCreated()
    {
        _skillSelectEvent.OnEventRaised += HandleSkillSelect;
        _button.OnClick.AddListener(HandleClickUpgrade);
        _window.OnStateChangeEvent.AddListener(HandleWindowState);
        PacketReceiver.RegisterCallback(PacketCode.SKILL_UPGRADE, HandleSkillUpgrade);
        PacketReceiver.RegisterCallback(PacketCode.SKILL_UPGRADE_INFORMATION, HandleSkillUpgradeInformation);
        for (int k = 0; k < Rows; k++)
        {
            // A pool that yields no usable row ends the loop, and the window works with the rows
            // it has, since the answer looks each one up by key.
            if (_skillTemplatePool.Get(_skillContent)?.GetComponent<UISkillUpgradeItem>() is not { } row)
                break;
            _items[k] = row;
        }
        _spinner.SetActive(false);
    }

    /// <summary>
    /// The channel and the packet receiver are not part of this window, so they would go on calling
    /// a destroyed component if these handlers stayed registered.
    /// </summary>
    protected override void OnDestroyed()
    {
        _skillSelectEvent.OnEventRaised -= HandleSkillSelect;
        PacketReceiver.RemoveCallback(PacketCode.SKILL_UPGRADE, HandleSkillUpgrade);
        PacketReceiver.RemoveCallback(PacketCode.SKILL_UPGRADE_INFORMATION, HandleSkillUpgradeInformation);
    }

    void HandleSkillSelect(ushort skillId)
    {
        _nameText.Value = string.Empty;
        foreach (var row in _items.Values)
            row.GameObject.SetActive(false);
        // Must be set before `Show`, because `HandleWindowState` sends this id when the window
        // opens.
        _skillId = skillId;
        _window.Show();
    }

    void HandleWindowState(bool open)
    {
        if (open)
        {
            _spinner.SetActive(true);
            OutPacket.Create(PacketCode.SKILL_UPGRADE_INFORMATION).AddUInt16(_skillId).Send();
        }
        else
        {
            _spinner.SetActive(false);
        }
    }

    /// <summary>
    /// Reads in the packet's order: a success flag, the skill, the current rank, the count, one
    /// record for each rank, then the button's flag. Each read moves on through the packet, so the
    /// reads cannot be reordered or dropped. A false success flag closes the window.
    /// </summary>
    void HandleSkillUpgradeInformation(InPacket packet)
    {
        _spinner.SetActive(false);
        if (!packet.GetBool())
        {
            _window.Hide();
            return;
        }
        // An answer can arrive after another skill was picked; it is dropped so that it does not
        // fill the rows of the new one.
        if (packet.GetUInt16() != _skillId)
            return;
        byte rank = packet.GetUInt8(), count = packet.GetUInt8();
        // Rank 2 of 5 gives the skill's name followed by "(2/5)".
        _nameText.Value = string.Format("{0} ({1}/{2})", LanguageManager.GetText(LanguageFile.SkillName, _skillId), rank, count);
        // Every record is read, so the flag behind them is found even when the server sends more ranks than the window has rows.
        for (int k = 0; k < count; k++)
        {
            byte state = packet.GetUInt8();
            int level = packet.GetInt32();
            bool levelMet = packet.GetBool();
            ushort currency = packet.GetUInt16();
            int price = packet.GetInt32();
            bool currencyMet = packet.GetBool();
            int descriptionId = packet.GetInt32(), descriptionValue = packet.GetInt32();
            if (!_items.TryGetValue(k, out var row))
                continue;
            // `HandleSkillSelect` hid the rows, so those past the count stay hidden: with 3 ranks,
            // the fourth and fifth do not appear.
            row.GameObject.SetActive(true);
            row.SetData(_skillId, (byte)(k + 1));
            row.SetRequiredLevel(level);
            row.SetCurrencyData(currency, price);
            if (LanguageManager.GetText(LanguageFile.SkillUpgradeToolTip, descriptionId) is { Length: > 0 } description)
                row.SetDescription(TextFormat.Format(description, descriptionValue));
            row.SetState(state, levelMet, currencyMet);
        }
        _buttonCanvasGroup.SetState(packet.GetBool(), alpha: true);
    }

    /// <summary>
    /// Nothing is sent on the click itself. The request leaves in `OnAccept`, which reads
    /// `_skillId` at that moment.
    /// </summary>
    void HandleClickUpgrade() => _popUpEvent.RaiseEvent(new PopUpData(ConfirmTitle, ConfirmContent)
    {
        TypePopUp = PopUpData.PopUpType.FULL,
        OnAccept = () =>
        {
            _spinner.SetActive(true);
            OutPacket.Create(PacketCode.SKILL_UPGRADE).AddUInt16(_skillId).Send();
        },
    });

    /// <summary>
    /// Result 0 plays the success clip and other results do nothing here. The rows, the button and
    /// the spinner wait for an information answer.
    /// </summary>
    void HandleSkillUpgrade(InPacket packet)
    {
        if (packet.GetUInt8() == 0)
            _playClipEvent.RaiseEvent(SuccessClip);
    }
}
