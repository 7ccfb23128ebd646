/*
 * Draws one entry of a master tree and reports presses on it. `Wire` supplies the controls before
 * `OnCreated` hooks the button; `SetData` then only stores the entry, and `Build` redraws icon,
 * state and level from it. Whether the slot is lit comes from outside through `SetEnabled`, while
 * the arrow's colour follows the entry's own completeness. A click raises the entry's position on
 * the shared channel, and holding the pointer down shows the tip.
 */
using System.Globalization;
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>
/// One slot of a master tree grid: the skill's icon and rank, the points spent and the arrow toward the
/// slot it leads to, lit once the slot is complete. Other views of a tree drive it with <see cref="IsPreview"/> set.
/// </summary>
internal sealed class UISkillTreeSlot : UIBehaviour, IPointerDownHandler, IPointerUpHandler
{
    [RequiredReference] ByteEventChannelSO _skillTreeSlotSelectEvent = null!;
    [RequiredReference] RectTransform _rectTransform = null!;
    [RequiredReference] GameObject _view = null!;
    [RequiredReference] CanvasGroup _canvasGroup = null!;
    [RequiredReference] Text _levelText = null!;
    [RequiredReference] Image _icon = null!;
    [RequiredReference] Image _rankImage = null!;
    [RequiredReference] Button _button = null!;

    /// <summary>The arrow objects, indexed by the entry's link flag; an empty place draws nothing.</summary>
    public GameObject?[] Arrow { get; private set; } = [];

    /// <summary>The rank marks, indexed by the skill's rank - 1.</summary>
    public Sprite?[] RankSprite { get; private set; } = [];

    public bool IsPreview { get; set; }

    /// <summary>
    /// Null stands for a place without an entry: the icon is cleared, no arrow is drawn and no tip
    /// opens.
    /// </summary>
    SkillTreeData? _data;
    bool _enabled;

    public void Wire(ByteEventChannelSO select, RectTransform anchor, GameObject view, CanvasGroup group, Text level, Image icon, Image rank,
        Button button, GameObject?[] arrows, Sprite?[] rankSprites)
    {
        (_skillTreeSlotSelectEvent, _rectTransform, _view, _canvasGroup) = (select, anchor, view, group);
        (_levelText, _icon, _rankImage, _button) = (level, icon, rank, button);
        (Arrow, RankSprite) = (arrows, rankSprites);
    }

    public SkillTreeData? Data => _data;
    public bool IsEnabled => _enabled;
    public bool IsVisible => _view.ActiveSelf;
    public string LevelText => _levelText.Value;
    public Button Button => _button;
    public Image Icon => _icon;

    /// <summary>The index of the arrow shown, or -1.</summary>
    public int ShownArrow => Array.FindIndex(Arrow, a => a is { ActiveSelf: true });

    /// <summary>
    /// Both fall back to 0 without an entry, which is also a value an entry may hold; test `Data`
    /// to tell the two apart.
    /// </summary>
    public byte Section => _data?.Section ?? 0;
    public byte Position => _data?.Position ?? 0;

    protected override void OnCreated()
    {
        base.OnCreated();
        _button.OnClick.AddListener(HandleClick);
    }

    public void SetVisible(bool visible) => _view.SetActive(visible);

    /// <summary>
    /// Nothing is redrawn here, so call `Build` afterwards to show the new entry.
    /// </summary>
    public void SetData(SkillTreeData? data) => _data = data;

    public void Build()
    {
        // `UpdateIcon` can only turn the rank mark on, so it is turned off first; otherwise a slot
        // given a new entry could keep the mark of the former one.
        _rankImage.GameObject.SetActive(false);
        UpdateIcon();
        UpdateState();
        UpdateLevel();
    }

    public void SetEnabled(bool enabled)
    {
        _enabled = enabled;
        UpdateState();
    }

    /// <summary>
    /// Changes looks only: the button is left as it is, so a dimmed slot's click handler is not
    /// removed. The group's alpha fades the whole view, arrows included.
    /// </summary>
    public void UpdateState()
    {
        if (_enabled)
        {
            _icon.Color = Color.White;
            _canvasGroup.Alpha = 1f;
        }
        else
        {
            _icon.SetDisabled(1f);
            _canvasGroup.Alpha = 0.5f;
        }
    }

    public void UpdateIcon()
    {
        if (_data is null || DatabaseManager.GetSkillInfo(_data.ID) is not { } row)
        {
            _icon.Sprite = null;
            return;
        }
        _icon.SetSkillIcon(_data.ID);
        // Ranks count from 1 and the sprites from 0: with three sprites, rank 3 takes index 2,
        // while rank 0 or 4 leaves the mark hidden.
        if (row.Level >= 1 && row.Level <= RankSprite.Length)
        {
            _rankImage.GameObject.SetActive(true);
            _rankImage.Sprite = RankSprite[row.Level - 1];
        }
    }

    public void UpdateLevel()
    {
        HideArrows();
        if (_data is null)
            return;
        // The link flag is used directly as the arrow's index. With the places [null, down, right,
        // left], flag 2 shows the right arrow and flag 0 shows none.
        SetMultipleArrow(_data.LinkFlag, ItemColorType.GetColor(_data.IsComplete ? ItemColorType.LEVEL : ItemColorType.DISABLED));
        _levelText.Value = _data.Level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Leaves at most one arrow shown, whereas `SetMultipleArrow` adds to those already up.
    /// </summary>
    public void SetArrow(int index, Color colour)
    {
        HideArrows();
        SetMultipleArrow(index, colour);
    }

    public void SetMultipleArrow(int index, Color colour)
    {
        if (index < 0 || index >= Arrow.Length || Arrow[index] is not { } arrow)
            return;
        arrow.SetActive(true);
        foreach (var image in arrow.GetComponentsInChildren<Image>(includeInactive: true))
            image.Color = colour;
    }

    void HideArrows()
    {
        foreach (var arrow in Arrow)
            arrow?.SetActive(false);
    }

    public void HandleClick() => _skillTreeSlotSelectEvent.RaiseEvent(Position);

    public void BuildToolTip() => UIToolTipManager.Display(_rectTransform, SkillTreeManager.BuildToolTip(_data, 0, IsPreview), false);

    // As the kit's other tips: shown while the slot is pressed.
    public void OnPointerDown(PointerEventData eventData)
    {
        if (_data is not null)
            BuildToolTip();
    }

    /// <summary>
    /// Hides by the same rect the tip was displayed with, so the two calls must keep using one
    /// anchor.
    /// </summary>
    public void OnPointerUp(PointerEventData eventData) => UIToolTipManager.Hide(_rectTransform);
}
