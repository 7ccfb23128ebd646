using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>
/// The root of a skill's effect template. The launch places it, hands it caster, target and aim
/// point and runs it; derived effects put their own behaviour in <see cref="Init"/>. The object goes
/// back to its pool after <see cref="Duration"/> seconds, and whenever the pool switches it off the
/// launch fields are cleared so a reused instance carries nothing of its last cast.
/// </summary>
internal partial class SkillTemplate : Component, ITemplateFields
{
    public const string SoundFolder = "Attack/";
    public const string SpawnFolder = "Skills/Skill FBX/";

    // What one run of the client keeps; it lives in the run's context.
    sealed class State
    {
        public Func<int, int> RandomIndex = static count => Random.Shared.Next(count);
    }

    static State S => ClientContext.Current.Get<State>();

    public SKType type = SKType.Projectile;
    public bool CheckInitial;
    public bool fix_direction = true;
    public bool FixRotation;
    public bool LookAtTarget;
    public float duration = 1f;
    public float SpawnTime;
    public bool AsyncSpawn;

    /// <summary>Extra pieces: the asset name (for asynchronous spawns) and the template (for copies).</summary>
    public List<(string Name, ObjectTemplate? Template)> Spawn { get; } = [];

    public bool RandomStartClip = true;
    public List<string> _startAudioClipAssets { get; } = [];

    public int source_index = -1;
    public int target_index = -1;
    public WorldUnit? source;
    public WorldUnit? target;
    public Vector3 target_location;
    bool _initial;
    bool _reparented;
    public int _data;

    /// <summary>Draws the start sound when <see cref="RandomStartClip"/> is set; tests pin it.</summary>
    [OptionalHook("a fresh random draw is the real one; tests pin the draws")]
    internal static Func<int, int> RandomIndex { get => S.RandomIndex; set => S.RandomIndex = value; }

    public float Duration => duration;

    public bool Initial
    {
        get => _initial;
        set => _initial = value;
    }

    public bool Reparented
    {
        get => _reparented;
        set => _reparented = value;
    }

    public SKType GetSKType() => type;

    public void SetData(int data) => _data = data;

    public void Set(WorldUnit? sourceUnit, WorldUnit? targetUnit)
    {
        source = sourceUnit;
        target = targetUnit;
        if (sourceUnit is not null)
            source_index = unchecked((int)sourceUnit.ID);
        if (targetUnit is not null)
            target_index = unchecked((int)targetUnit.ID);
        _initial = false;
        _reparented = false;
        _data = 0;
    }

    /// <summary>
    /// With <see cref="CheckInitial"/>, the own character's cast shows only from its initial launch and
    /// everybody else's only from the echo, so no cast is seen twice.
    /// </summary>
    public bool IsInitialCheck()
    {
        if (!CheckInitial)
            return true;
        return EffectUnits.Exists(source) && _initial == source!.IsMe;
    }

    public void Run()
    {
        if (EffectUnits.Exists(source))
        {
            Place(source!);
            if (fix_direction)
                Transform.LookAt(target_location);
            if (FixRotation)
                Transform.Rotation *= EffectUnits.Yaw(source!.Direction);
            if (LookAtTarget)
                Transform.LookAt(target_location with { Y = Transform.Position.Y });
        }
        PlayStartClip();
        if (duration > 0f)
            StartRoutine(Despawn());
        StartRoutine(Init());
    }

    void Place(WorldUnit caster)
    {
        Transform? parent = type switch
        {
            SKType.Source => caster.Transform,
            SKType.SourceRoot => caster.GetRootBone(),
            SKType.RightHand => caster.GetBone(0) ?? caster.GetRootBone(),
            SKType.LeftHand => caster.GetBone(1) ?? caster.GetRootBone(),
            _ => null,
        };
        if (parent is null)
            return;
        Transform.SetParent(parent, keepWorld: false);
        Transform.LocalPosition = Vector3.Zero;
        if (type is SKType.RightHand or SKType.LeftHand)
            _reparented = true;
    }

    public void PlayStartClip()
    {
        if (!EffectUnits.Exists(source) || (_initial && !source!.IsMe) || !IsInitialCheck() || _startAudioClipAssets.Count == 0)
            return;
        if (AudioManager.InstanceIfPresent is not { } audio)
            return;
        if (RandomStartClip)
        {
            audio.Play(SoundFolder, _startAudioClipAssets[RandomIndex(_startAudioClipAssets.Count)]);
            return;
        }
        foreach (var clip in _startAudioClipAssets)
            audio.Play(SoundFolder, clip);
    }

    public IEnumerator<Wait> Despawn()
    {
        yield return Wait.RealSeconds(duration);
        PoolManager.Despawn(GameObject, 0f);
    }

    /// <summary>The effect's own behaviour; the base spawns the extra pieces once the spawn delay is over.</summary>
    public virtual IEnumerator<Wait> Init() => InitSpawns();

    IEnumerator<Wait> InitSpawns()
    {
        if (!IsInitialCheck())
            yield break;
        if (SpawnTime > 0f)
            yield return Wait.Seconds(SpawnTime);
        foreach (var (name, template) in Spawn)
        {
            if (AsyncSpawn)
            {
                if (string.IsNullOrEmpty(name))
                    continue;
                var data = _reparented
                    ? new AsyncData { Parent = Transform }
                    : new AsyncData { Position = Transform.Position, Rotation = Transform.Rotation };
                UnitModelSource.Load(AssetBundleID.SKILLS, SpawnFolder, name, static (_, _) => { }, data);
            }
            else if (template is not null)
            {
                template.Instantiate(Transform);
            }
        }
    }

    public virtual void Disable()
    {
        source_index = target_index = -1;
        source = target = null;
        target_location = Vector3.Zero;
        _initial = _reparented = false;
        _data = 0;
        StopAllRoutines();
    }

    protected override void OnDisabled() => Disable();

    public virtual void ReadFields(JsonElement fields, TemplateContext context)
    {
        type = TemplateFields.Enum(fields, "type", type);
        CheckInitial = TemplateFields.Bool(fields, "checkInitial", CheckInitial);
        fix_direction = TemplateFields.Bool(fields, "fixDirection", fix_direction);
        FixRotation = TemplateFields.Bool(fields, "fixRotation", FixRotation);
        LookAtTarget = TemplateFields.Bool(fields, "lookAtTarget", LookAtTarget);
        duration = TemplateFields.Float(fields, "duration", duration);
        SpawnTime = TemplateFields.Float(fields, "spawnTime", SpawnTime);
        AsyncSpawn = TemplateFields.Bool(fields, "asyncSpawn", AsyncSpawn);
        RandomStartClip = TemplateFields.Bool(fields, "randomStartClip", RandomStartClip);
        foreach (var name in Strings(fields, "spawn"))
            Spawn.Add((name, AsyncSpawn ? null : context.Asset<ObjectTemplate>(name)));
        _startAudioClipAssets.AddRange(Strings(fields, "startClips"));
    }

    static IEnumerable<string> Strings(JsonElement fields, string name)
    {
        if (!TemplateFields.TryGet(fields, name, out var array) || array.ValueKind != JsonValueKind.Array)
            yield break;
        foreach (var item in array.EnumerateArray())
            if (item.ValueKind == JsonValueKind.String && item.GetString() is { Length: > 0 } text)
                yield return text;
    }
}
