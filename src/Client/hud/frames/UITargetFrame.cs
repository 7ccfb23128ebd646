/*
 * Keeps the target frame in step with the selected unit. SetTarget records the index in the run's
 * State, raises OnSetTarget and then updates the window if there is one; UpdateTarget turns a
 * changed index into Show or Hide. Show reads the unit from ViewportManager and fills the widgets
 * by its type, while later level, life, name and class updates are dropped unless their index
 * equals _target. Wire must run before InitInstance, which numbers the menu's children and binds
 * the buttons.
 */
using System.Globalization;
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.UI;
using Client.Units;
using Client.World;
using Engine;
using Engine.UI;

namespace Client.Hud;

/// <summary>
/// The frame of the unit the player has selected, top centre of the HUD: its name in its name
/// colours, level and rank, life bar, portrait, and for players a menu of social requests. The
/// world's target setter, the level message and the life message drive it through the static
/// entry points, which do nothing while no frame exists.
/// </summary>
internal sealed partial class UITargetFrame : SingletonWindow<UITargetFrame>
{
    /// <summary>
    /// The largest uint stands for no target, so 0 remains usable as a unit index.
    /// </summary>
    public const uint NoTarget = 0xFFFFFFFF;
    /// <summary>
    /// The world in which SetName leaves the name blank for whatever unit is selected.
    /// </summary>
    const ushort WorldRezivAdodor = 18;
    /// <summary>
    /// A creature with this MonsterClassType is shown without a portrait.
    /// </summary>
    const byte NoClassType = 255;
    /// <summary>
    /// Text ids for TextManager. LevelTextId is a format that takes the level and then the rank.
    /// </summary>
    const int RankElite = 2733, RankChampion = 2734, RankBoss = 2735, LevelTextId = 2736;

    /// <summary>
    /// Places for the close mark: left when no portrait is shown, right when there is one.
    /// </summary>
    static readonly Vector2 CloseLeft = new(-30, 17), CloseRight = new(30, 17);

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public uint Index = NoTarget;
        public Action<uint>? OnSetTarget;
    }

    /// <summary>
    /// Looked up on each access, so the static members follow whichever client context is current.
    /// </summary>
    static State S => ClientContext.Current.Get<State>();

    [RequiredReference] StringEventChannelSO _whisperRequestEvent = null!;
    [RequiredReference] UintEventChannelSO _guildWarSelectorDisplayEvent = null!;
    [RequiredReference] internal PowerVariable Power = null!;
    [RequiredReference] internal new Text Name = null!;
    [RequiredReference] internal GameObject Avatar = null!;
    [RequiredReference] internal Image Mask = null!;
    [RequiredReference] internal Image AvatarImage = null!;
    [RequiredReference] internal Image AvatarGemImage = null!;
    [RequiredReference] internal Image AvatarBorderImage = null!;
    [RequiredReference] internal Image TypeBorderImage = null!;
    [RequiredReference] internal NestedCanvas Menu = null!;
    [RequiredReference] internal Text LevelText = null!;
    [RequiredReference] internal RectTransform _buttonClose = null!;
    [RequiredReference] internal GameObject _partyLeader = null!;
    [RequiredReference] Button _frameButton = null!;

    /// <summary>
    /// The unit this window shows. It changes only in UpdateTarget, whereas Index is also recorded
    /// while no window exists.
    /// </summary>
    uint _target = NoTarget;
    /// <summary>
    /// The level last written to LevelText; -1 until the first one.
    /// </summary>
    int _level = -1;
    WorldCreature? _worldCreature;

    /// <summary>The menu entries by their place among the menu's children (the <see cref="TargetOptions"/> numbers).</summary>
    internal SortedDictionary<int, GameObject> MenuButtons { get; } = new();

    /// <summary>The target the world last told the frame; <see cref="NoTarget"/> for none.</summary>
    public static uint Index { get => S.Index; private set => S.Index = value; }

    /// <summary>The world told the frame its target (also when it is the same one again).</summary>
    public static event Action<uint>? OnSetTarget { add => S.OnSetTarget += value; remove => S.OnSetTarget -= value; }

    public uint Target => _target;

    public void Wire(UITargetFrameParts p)
    {
        _whisperRequestEvent = p.WhisperRequestEvent;
        _guildWarSelectorDisplayEvent = p.GuildWarSelectorDisplayEvent;
        Power = p.Power;
        Name = p.Name;
        Name.SupportRichText = false; // players choose their names: shown as typed
        Avatar = p.Avatar;
        Mask = p.Mask;
        AvatarImage = p.AvatarImage;
        AvatarGemImage = p.AvatarGemImage;
        AvatarBorderImage = p.AvatarBorderImage;
        TypeBorderImage = p.TypeBorderImage;
        Menu = p.Menu;
        LevelText = p.LevelText;
        _buttonClose = p.ButtonClose;
        _partyLeader = p.PartyLeader;
        _frameButton = p.FrameButton;
    }

    // The frame is a HUD window: target packets also arrive while the world scene is still being built.
    public static void SetTarget(uint index)
    {
        // Stored before the event is raised, so a listener that reads Index already sees the new
        // target. Listeners run before the window itself changes.
        Index = index;
        S.OnSetTarget?.Invoke(index);
        InstanceIfPresent?.UpdateTarget(index);
    }

    public static void SetLevel(uint index, int level) => InstanceIfPresent?.UpdateLevel(index, level);

    public static void SetHP(uint index, byte percent) => InstanceIfPresent?.UpdateHP(index, percent);

    protected override void InitInstance()
    {
        // Numbers the children from 0 in hierarchy order. These numbers are compared with
        // TargetOptions, so the menu may hold nothing but its entries, in that order.
        int key = 0;
        foreach (var child in Menu.Transform.Children)
            MenuButtons[key++] = child.GameObject;
        // Needs MenuButtons filled, since it walks that dictionary.
        BindMenu();
        _frameButton.OnClick.AddListener(OnClick);
        _buttonClose.GameObject.GetComponent<Button>()?.OnClick.AddListener(OnClickClose);
        UserManager.OnUpdateName += UpdateName;
        UserManager.OnChangeClassOther += UpdateClass;
        Hide();
    }

    protected override void DestroyInstance()
    {
        // These events are static: without this they would keep the destroyed frame reachable and
        // go on calling it.
        UserManager.OnUpdateName -= UpdateName;
        UserManager.OnChangeClassOther -= UpdateClass;
    }

    public void UpdateTarget(uint index)
    {
        // Being told the same target again does nothing here, so a menu the user has open stays
        // open.
        if (index == NoTarget)
        {
            _target = NoTarget;
            Hide();
        }
        else if (index != _target)
        {
            // Set before Show, which reads _target to find the unit.
            _target = index;
            Show();
        }
    }

    public void UpdateHP(uint index, byte percent)
    {
        if (index != _target)
            return;
        // Values above 100 are capped: 130 becomes 100, which gives a full bar and "100%", while
        // 45 gives 0.45 and "45%".
        int shown = Math.Min((int)percent, 100);
        Power.Show(shown / 100f, shown.ToString(CultureInfo.InvariantCulture) + "%");
    }

    public void UpdateLevel(uint index, int level)
    {
        if (index != _target || level == _level)
            return;
        _level = level;
        // The rank comes from the creature's GroupType: 4, for example, gives the RankChampion
        // text. Other groups, and units with no creature view, get an empty rank.
        string rank = _worldCreature?.GroupType switch
        {
            2 => TextManager.GetText(RankElite),
            4 => TextManager.GetText(RankChampion),
            10 => TextManager.GetText(RankBoss),
            _ => string.Empty,
        };
        // A level of 0 or below blanks the text, rank included.
        LevelText.Value = level <= 0 ? string.Empty : TextFormat.Format(TextManager.GetText(LevelTextId), level, rank);
    }

    public void UpdateName(uint index, string name)
    {
        if (index != _target)
            return;
        // A name can arrive for a unit that is not in view; it is then shown in plain white.
        var colors = ViewportManager.FindUnit(index) is { } unit ? unit.GetNameColor() : (Color.White, Color.White);
        SetName(name, colors);
    }

    public void SetName(string name, (Color Top, Color Bottom) colors)
    {
        if (string.IsNullOrEmpty(name) || WorldManager.World == WorldRezivAdodor)
        {
            Name.Value = string.Empty;
            return;
        }
        Name.Value = name;
        // The Gradient is added on first use and reused afterwards, so repeated names do not stack
        // components.
        var gradient = Name.GameObject.GetComponent<Gradient>() ?? Name.GameObject.AddComponent<Gradient>();
        gradient.topColor = colors.Top;
        gradient.bottomColor = colors.Bottom;
    }

    public void UpdateClass(uint index, byte currentClass, byte baseClass)
    {
        // The icon follows the base class; the current class does not affect it.
        if (index == _target)
            AvatarImage.SetCharacterIcon(baseClass);
    }

    /// <summary>
    /// Resets the portrait and menu, then fills the window from the unit behind _target. The
    /// branches below set the same few widgets differently, so a new unit type must also undo what
    /// the previous target left, such as the portrait scale or the mask.
    /// </summary>
    public override void Show()
    {
        base.Show();
        Avatar.SetActive(false);
        Menu.Enabled = false;
        // The index may be known before its unit is in view; the window then stays open with an
        // empty name and no portrait.
        if (ViewportManager.FindUnit(_target) is not { } unit)
        {
            Name.Value = string.Empty;
            return;
        }
        // Assigned before UpdateLevel, which reads its GroupType for the rank, and before
        // ShowCreature.
        _worldCreature = unit.ToCreature;
        UpdateHP(_target, unit.HP);
        UpdateLevel(_target, unit.Level);
        SetName(unit.Name, unit.GetNameColor());
        switch (unit.Type)
        {
            case WorldObjectType.NPC:
                _buttonClose.AnchoredPosition = CloseLeft;
                AvatarImage.Transform.LocalScale = Vector3.One;
                // UpdateLevel has already written the text, so for an NPC it is made invisible
                // through zero alpha. The other branches set a colour again.
                LevelText.Color = Color.White with { A = 0f };
                TypeBorderImage.GameObject.SetActive(false);
                Mask.Enabled = true;
                break;
            case WorldObjectType.Creature:
                ShowCreature();
                break;
            case WorldObjectType.Player:
                _buttonClose.AnchoredPosition = CloseRight;
                Avatar.SetActive(true);
                AvatarImage.SetCharacterIcon(unit.BaseClass);
                AvatarImage.Transform.LocalScale = Vector3.One;
                LevelText.Color = Color.White;
                AvatarGemImage.GameObject.SetActive(false);
                AvatarBorderImage.GameObject.SetActive(true);
                TypeBorderImage.GameObject.SetActive(false);
                Mask.Enabled = false;
                break;
        }
    }

    void ShowCreature()
    {
        // Matches both a missing creature view and class type 255; in either case the portrait
        // stays off, as Show left it.
        if (_worldCreature is not { MonsterClassType: not NoClassType } creature)
        {
            _buttonClose.AnchoredPosition = CloseLeft;
        }
        else
        {
            _buttonClose.AnchoredPosition = CloseRight;
            Avatar.SetActive(true);
            // Monster icons are drawn a quarter larger; the NPC and player branches return the
            // scale to one.
            AvatarImage.Transform.LocalScale = new Vector3(1.25f, 1.25f, 1f);
            AvatarImage.SetMonsterIcon(creature.MonsterClassType.ToString(CultureInfo.InvariantCulture));
            // The gem's material comes with the monster icon bundle's materials, which the client
            // does not load yet: without one the gem stays hidden.
            AvatarGemImage.GameObject.SetActive(false);
            AvatarBorderImage.GameObject.SetActive(false);
            TypeBorderImage.GameObject.SetActive(true);
            if (TypeBorderColor(creature.MonsterClassType) is { } colorId)
                TypeBorderImage.Color = DatabaseManager.GetColor(colorId);
        }
        // Also runs for creatures without a portrait, because the level's colour depends on
        // GroupType and not on the class type.
        if (_worldCreature is { } view)
            LevelText.Color = DatabaseManager.GetColor(view.GroupType);
        Mask.Enabled = false;
    }

    /// <summary>
    /// Maps a class type to a DatabaseManager colour id, so 3 gives 32. For an unlisted type null
    /// makes the caller leave the border's colour as it is.
    /// </summary>
    static int? TypeBorderColor(byte classType) => classType switch
    {
        0 => 33,
        1 or 3 => 32,
        2 => 29,
        4 => 31,
        5 => 30,
        _ => null,
    };

    public override void Hide()
    {
        base.Hide();
        Name.Value = string.Empty;
        Avatar.SetActive(false);
        Menu.Enabled = false;
        _partyLeader.SetActive(false);
    }

    /// <summary>
    /// An id with no entry in the menu is ignored.
    /// </summary>
    public void EnableButton(int id)
    {
        if (MenuButtons.TryGetValue(id, out var entry))
            entry.SetActive(true);
    }

    /// <summary>
    /// Looks the player up on each call instead of caching it, so callers must handle null when the
    /// target is not a player in view.
    /// </summary>
    public WorldPlayer? GetPlayer() => ViewportManager.FindPlayer(_target);
}
