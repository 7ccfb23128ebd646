using System.Numerics;
using Client.Core;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// The view of one player, monster, NPC or summon in the world (and of the player figures of the
/// character windows). It is assembled at run time from pooled model objects requested
/// asynchronously: the shared player skeleton with class body parts and item models, or a body
/// model with its own bones. Every load answer re-checks what the unit wants now and returns a
/// stale instance to its pool, so the last request wins. The other concerns live in the partial
/// files beside this one: the view and its models, attachments, animation choice, weapons, equipment
/// and movement along paths.
/// </summary>
public partial class WorldUnit : ObjectBase, IFootstepSource
{
    public const ushort NoModel = 0xFFFF;
    public const ushort NoItem = 0xFFFF;
    public const uint NoTarget = 0xFFFFFFFF;

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<bool> IsAttackButton = static () => false;
        public Func<bool> IsStickMoving = static () => false;
    }

    static State S => ClientContext.Current.Get<State>();

    // Absent on units built outside the unit templates (the demo scenes, bare units): their buffs leave the screen effects alone.
    internal BoolEventChannelSO? _vignetteBlindEvent;
    internal BoolEventChannelSO? _chromaticAberrationEvent;

    /// <summary>The built-in template the object was built from (none for shipped objects): the
    /// registry lends such an object out again once its unit has left.</summary>
    internal string? Template { get; set; }

    /// <summary>Shown while no model is loaded; its transform is the root bone until a model supplies one. A unit
    /// built bare has none and shows nothing until its model loads.</summary>
    public GameObject? InitialSoul { get; set; }

    // Absent on units built outside the unit templates: the own body model then reaches no window.
    internal UshortEventChannelSO? _skinIdEvent;

    public bool IsMove { get; set; }
    public bool IsFullAncientSet { get; set; }
    public GameObject? FullAncientEffect { get; set; }
    public bool IsVisible { get; set; }
    public int Level { get; set; }
    public List<Vector3> PathList { get; set; } = [];
    public Vector3 LastTriggeredChange { get; set; }

    internal int _currentStateHash = -1;
    internal int _previousStateHash = -1;
    public int CurrentAction { get; set; }
    public int CurrentAttackAction { get; set; } = -1;
    internal bool _isLoopAnimation;
    public ushort CurrentAttack { get; set; }
    public float CurrentAnimationSpeed { get; set; }
    internal byte _movementType;
    internal int _idleAnimation = -1;
    internal bool _usingPlayerSkeleton;
    internal ushort _bodyModelId = NoModel;
    internal byte _class;
    internal byte _baseClass;
    internal byte _rankUp;
    internal ushort _mountId = NoItem;
    internal Dictionary<int, EquipmentData> _equipmentData = [];
    internal BoneReference? _skeleton;
    internal BoneStorage? _boneStorage;
    internal Animator? _animator;
    internal BodyModelData? _bodyModel;
    internal ElementalMaterial? _bodyElementalMaterial;
    internal SortedDictionary<AttachmentType, SortedDictionary<int, AttachmentData>>? _attachments;
    internal float _itemScale = 1f;
    internal float _scale = 1f;
    internal bool _isIdle;
    internal float _movementSpeed;
    public uint LastTarget { get; set; } = NoTarget;
    internal byte _elementalAttribute;
    internal Dictionary<int, Animator> _temporaryAnimators = [];

    /// <summary>Life as a percent of its maximum, for the name plate's bar.</summary>
    public byte HP { get; set; }

    /// <summary>The template's parts: the placeholder and the shared channels (all optional).</summary>
    public void Wire(GameObject? initialSoul, UshortEventChannelSO? skinIdEvent = null,
        BoolEventChannelSO? vignetteBlindEvent = null, BoolEventChannelSO? chromaticAberrationEvent = null)
    {
        InitialSoul = initialSoul;
        _skinIdEvent = skinIdEvent;
        _vignetteBlindEvent = vignetteBlindEvent;
        _chromaticAberrationEvent = chromaticAberrationEvent;
    }

    // ---- lifecycle ----

    public override void Init()
    {
        base.Init();
        _rankUp = 0;
        _class = 255;
        _baseClass = 0;
        IsMove = IsFullAncientSet = IsVisible = false;
        _mountId = NoItem;
        FullAncientEffect = null;
        PathList.Clear();
        CurrentAction = 0;
        CurrentAttack = 0;
        CurrentAttackAction = -1;
        CurrentAnimationSpeed = 0.25f;
        _usingPlayerSkeleton = false;
        HP = 0;
        LastTarget = NoTarget;
        _equipmentData.Clear();
        RootBone = InitialSoul?.Transform;
        _elementalAttribute = 0;
        _temporaryAnimators.Clear();
        InitEffects();
    }

    /// <summary>Releases every model and effect; harmless when called again.</summary>
    public override void OnDestroyObject()
    {
        StopAllRoutines();
        ReleaseEffects();
        UnloadMount();
        UnloadBodyModel();
        UnloadAttachments();
        UnloadSkeleton();
        base.OnDestroyObject();
    }

    protected override void OnEnabled()
    {
        RemapBodyModel();
        RemapAttachments();
        PlayIdle();
    }

    protected override void OnDisabled() => StopAllRoutines();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!IsLive)
            return;
        if (_usingPlayerSkeleton)
            UpdateAnimationState();
        if (IsMove)
            UpdateMovement(Time.DeltaTime);
    }

    // ---- class ----

    public byte Class => _class;
    public byte BaseClass => _baseClass;
    public byte RankUp => _rankUp;

    /// <summary>Whether the unit is drawn on the shared player skeleton with class parts.</summary>
    public bool UsingPlayerSkeleton
    {
        get => _usingPlayerSkeleton;
        set => _usingPlayerSkeleton = value;
    }

    public ushort BodyModelId => _bodyModelId;

    public void SetClass(byte characterClass)
    {
        _class = characterClass;
        _baseClass = CharacterClass.GetBaseClass(characterClass);
        _rankUp = CharacterClass.RankUp.Convert(characterClass);
    }

    /// <summary>True for the base classes drawn with the male figure.</summary>
    public bool IsMaleOrFemale => IsMaleClass(_baseClass);

    internal static bool IsMaleClass(int baseClass) => baseClass <= 13 && (0x2C5B >> baseClass & 1) != 0;

    public byte ElementalAttribute => _elementalAttribute;

    /// <summary>The walking speed; one that is negative or not finite is refused.</summary>
    public void SetMovementSpeed(float speed)
    {
        if (float.IsFinite(speed) && speed >= 0f)
            _movementSpeed = speed;
    }

    public float MovementSpeed => _movementSpeed;

    public void SetScale(float scale, float itemScale)
    {
        _scale = scale;
        _itemScale = itemScale;
    }

    // ---- what the player and creature units add (their own classes override these) ----

    /// <summary>A figure of a preview window rather than a unit of the world.</summary>
    public virtual bool IsPreview => false;

    /// <summary>The player's posture (sitting, resting, ...); 0 stands.</summary>
    public virtual byte Posture => 0;

    /// <summary>Attack speed of another player, as its record gives it.</summary>
    public virtual int AttackSpeed => 0;

    /// <summary>The player's PK level, which colours its wings.</summary>
    public virtual byte PKLevel => 0;

    /// <summary>The player's cosmetic effects follow its hand and wing items.</summary>
    public virtual void UpdateVisualEffect()
    {
    }

    /// <summary>The own unit tells the server the next step of its walk.</summary>
    public virtual void SendWalk(Vector3 target)
    {
    }

    /// <summary>The own unit tells the server it stopped.</summary>
    public virtual void SendStopMotion()
    {
    }

    /// <summary>A creature places its hand items by its own rules after the common placement.</summary>
    protected virtual void PlaceHandItem(int slot, Transform model)
    {
    }

    public bool IsPlayer => Type == WorldObjectType.Player;

    // ---- bones ----

    public Transform? GetBone(byte slot) => _boneStorage is not { } s ? null : slot switch
    {
        0 => s.BoneHandRight,
        1 => s.BoneHandLeft,
        7 => s.BoneWings,
        8 => s.BoneHelper,
        _ => null,
    };

    public Transform? GetChestBone() => _boneStorage?.BoneChest;
    public Transform?[]? GetArmR() => _boneStorage?.ArmR;
    public Transform?[]? GetArmL() => _boneStorage?.ArmL;
    public Transform? GetSpecialBone(int id) => _boneStorage?.GetSpecialBone(id);

    internal Animator? Animator => _animator;
    internal BoneStorage? BoneStorage => _boneStorage;

    // ---- marks and plate ----

    public virtual bool IsShadow() => true;

    public void CreateShadow()
    {
        if (IsShadow())
            LoadProjector(EntityProjectorId.Shadow);
        else
            UnloadProjector(EntityProjectorId.Shadow);
    }

    public void DestroyShadow() => UnloadProjector(EntityProjectorId.Shadow);
    public void CreateTargetMark() => LoadProjector(EntityProjectorId.Target);
    public void DestroyTargetMark() => UnloadProjector(EntityProjectorId.Target);

    public void UpdateHP(byte value)
    {
        HP = value;
        Name3D?.SetHP(value);
    }

    public void SetTitle(uint titleId, string title) => Name3D?.SetTitle(titleId, title);

    public void RemoveTitle() => Name3D?.SetTitle(0, "");
}
