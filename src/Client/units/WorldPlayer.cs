using Client.Core;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// The unit of a player character: every other player the server reports as visible, and the own
/// character. It reads the player record, colours the name by PK level or the server's colours,
/// carries the guild line, the PvP mark, the companion creature and the cosmetic effects, and picks
/// the player's own hit, death and attack reactions. The own character's answer to the movement
/// input and its walk reports live in units/movement.
/// </summary>
internal sealed partial class WorldPlayer : WorldUnit
{
    /// <summary>Raised with the own character's PK level.</summary>
    public static readonly ChannelKey<ByteEventChannelSO> PKLevelChannel = new("PKLevel");

    // What one run of the client keeps; it lives in the run's context. Not named State: the
    // player's posture byte already has that name.
    sealed class RunState
    {
        public Func<int, int> RandomIndex = Random.Shared.Next;
    }

    static RunState S => ClientContext.Current.Get<RunState>();

    byte _pkLevel = UserManager.NoPKLevel;
    GameObject? _classBody;
    bool _isPvP;
    bool _started;

    public uint GuildID { get; set; }
    public byte GuildRanking { get; set; } = 255;
    public byte Relationship { get; set; }
    public string GuildAlliance { get; set; } = string.Empty;
    public uint GuildAllianceID { get; set; }

    /// <summary>Attack speed of another player; the own character's comes from its numbers.</summary>
    public int PlayerAttackSpeed { get; set; }

    bool _isPreview;

    public override byte PKLevel => _pkLevel;
    public override int AttackSpeed => PlayerAttackSpeed;
    public override byte Posture => State;
    public override bool IsPreview => _isPreview;

    /// <summary>A preview figure always shows its mount.</summary>
    public void SetPreview(bool value) => _isPreview = value;

    public bool IsPvP => _isPvP;
    public void SetPvP(bool value) => _isPvP = value;

    public bool HasClassBody => _classBody is not null;

    /// <summary>Holds the pooled class-body object of a character window's figure.</summary>
    internal void SetClassBody(GameObject? body)
    {
        if (_classBody is { } held && !ReferenceEquals(held, body))
            PoolManager.Despawn(held, 0f);
        _classBody = body;
    }

    public override void Init()
    {
        base.Init();
        Type = WorldObjectType.Player;
        _pkLevel = UserManager.NoPKLevel;
        GuildID = 0;
        GuildRanking = 255;
        GuildAlliance = string.Empty;
        GuildAllianceID = 0;
        Vorn = null;
        LoadingVornID = NoItem;
        VornSlot = 255;
        UnloadProjector(EntityProjectorId.PvP);
        UsingPlayerSkeleton = true;
        VisualEffectList.Clear();
        _isPreview = false;
        // A unit enters the world standing; it was not live yet when its component was enabled.
        PlayIdle();
        if (IsMe)
            InitOwnMovement();
    }

    // Once per object, not per loan from the pool: the cell's safe state and the coordinate hooks.
    protected override void OnStart()
    {
        if (_started)
            return;
        _started = true;
        TriggerOnChangeCoordinate();
    }

    public override void OnDestroyObject()
    {
        EndOwnMovement();
        DestroyVorn();
        UnloadProjector(EntityProjectorId.PvP);
        SetClassBody(null);
        VisualEffectList.Clear();
        RemoveVisualEffect();
        base.OnDestroyObject();
    }

    protected override void ResetPosture() => State = 0;

    public override bool IsShadow() => ViewportManager.ShadowStatus is 3 or 2;
}
