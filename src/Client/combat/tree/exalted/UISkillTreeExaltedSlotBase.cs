/*
 * Holds the widgets and the state common to the exalted tree's cells, and leaves building and the
 * slot type to the derived classes. `Wire` comes first, because `OnCreated` already hooks the
 * button; `SetData` then gives the cell its section and position, and the derived `Build` looks up
 * and draws what belongs there. A click raises an event carrying type, section and position, so
 * whoever listens on the channel looks up the rest.
 */
using Client.Core;
using Client.Data;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Combat;

/// <summary>
/// What the two cells of the exalted tree share: the view, the frame, the icon with its rank image,
/// the level, the enabled look and the click that names the cell on the window's channel.
/// </summary>
internal abstract class UISkillTreeExaltedSlotBase : Component
{
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Cyan = new(0f, 1f, 1f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f, 1f);
    public static readonly Color Magenta = new(1f, 0f, 1f, 1f);
    public static readonly Color Orange = Color.FromBytes(255, 153, 0);

    [RequiredReference] protected ObjectEventChannelSO _skillTreeSlotSelectEvent = null!;
    [RequiredReference] protected RectTransform _rectTransform = null!;
    [RequiredReference] protected GameObject _view = null!;
    [RequiredReference] protected CanvasGroup _canvasGroup = null!;
    [RequiredReference] protected Text _levelText = null!;
    [RequiredReference] protected Image _icon = null!;
    [RequiredReference] protected Image _kind = null!;
    [RequiredReference] protected Image _rankImage = null!;
    [RequiredReference] protected Button _button = null!;
    protected Sprite[] RankSprite = [];
    /// <summary>
    /// Section and position are the key for lookups and clicks. The class id is stored by the
    /// derived `Build`, so a tooltip asked for earlier would be built for class 0.
    /// </summary>
    protected byte _section, _position, _classId;
    protected bool _enabled;
    protected int _level;

    /// <summary>Set by views that show someone else's tree: no store reads, no costs or requirements.</summary>
    public bool IsPreview;

    /// <summary>
    /// The derived `Wire` overloads call this one and then add their own widgets. The sprite array
    /// is kept by reference, not copied.
    /// </summary>
    public void Wire(ExaltedSlotParts parts)
    {
        (_skillTreeSlotSelectEvent, _rectTransform, _view, _canvasGroup) = (parts.SelectEvent, parts.RectTransform, parts.View, parts.CanvasGroup);
        (_levelText, _icon, _kind, _rankImage, RankSprite, _button) = (parts.LevelText, parts.Icon, parts.Kind, parts.RankImage, parts.RankSprites, parts.Button);
    }

    public byte Section => _section;

    public byte Position => _position;

    public bool IsEnabled => _enabled;

    public bool IsVisible => _view.ActiveSelf;

    public int Level => _level;

    public string LevelText => _levelText.Value;

    public Color KindColor => _kind.Color;

    public bool IsRankShown => _rankImage.GameObject.ActiveSelf;

    public Sprite? RankShown => _rankImage.Sprite;

    public Sprite? IconSprite => _icon.Sprite;

    public float Alpha => _canvasGroup.Alpha;

    public Color IconColor => _icon.Color;

    /// <summary>The slot type its click names: 0 tree slot, 1 stat slot.</summary>
    protected abstract byte Type { get; }

    protected override void OnCreated() => _button.OnClick.AddListener(HandleClick);

    public void SetVisible(bool visible) => _view.SetActive(visible);

    /// <summary>
    /// Only stores the key and redraws nothing; call `Build` or the update methods afterwards to
    /// show the new cell.
    /// </summary>
    public void SetData(byte section, byte position) => (_section, _position) = (section, position);

    /// <summary>
    /// `UpdateState` is virtual, so a derived look, such as the stat cell's lock, changes together
    /// with the flag.
    /// </summary>
    public void SetEnabled(bool enabled)
    {
        _enabled = enabled;
        UpdateState();
    }

    /// <summary>
    /// Redraws from `_enabled` alone. An override should call this base version, or the icon colour
    /// and the half transparency of a disabled cell no longer follow the flag.
    /// </summary>
    public virtual void UpdateState()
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

    public void HandleClick() =>
        _skillTreeSlotSelectEvent.RaiseEvent(new SkillTreeExaltedData { Type = Type, Section = _section, Position = _position });

    /// <summary>The floating tip of the cell, with the level it shows now.</summary>
    public void BuildToolTip() =>
        UIToolTipManager.Display(_rectTransform, SkillTreeExaltedManager.BuildToolTip(_classId, Type, _section, _position, _level, 0, IsPreview), false);

    public void HideToolTip() => UIToolTipManager.Hide(_rectTransform);

    /// <summary>
    /// Keeps the number as well as the text, because the tooltip is built from `_level`; in a
    /// preview it therefore describes the level that was passed in.
    /// </summary>
    protected void ShowLevel(int level)
    {
        _level = level;
        _levelText.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Steps count from 1 and the sprites from 0: with five sprites, step 5 shows index 4, while
    /// steps 0 and 6 hide the image. With no sprites the image is hidden for any step.
    /// </summary>
    protected void ShowRank(int step)
    {
        bool shown = step >= 1 && step <= RankSprite.Length;
        _rankImage.GameObject.SetActive(shown);
        if (shown)
            _rankImage.Sprite = RankSprite[step - 1];
    }

    protected void ShowSkillIcon(int skillId)
    {
        // The range is tested before the cast because an unchecked cast would wrap: 65536 would
        // become skill 0. An id out of range or without a skill row clears the icon, so a reused
        // cell does not keep the previous one.
        if (skillId is >= 0 and <= ushort.MaxValue && DatabaseManager.GetSkillInfo((ushort)skillId) is not null)
            _icon.SetSkillIcon((ushort)skillId);
        else
            _icon.Sprite = null;
    }
}
