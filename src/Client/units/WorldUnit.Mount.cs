using System.Numerics;
using Client.Core;
using Client.Data;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// The unit's mount: loaded for its mount item when the mount display setting lets this unit show
/// one, carried under the unit with the rider's body over its saddle, and playing its own actions
/// along with the rider's.
/// </summary>
public partial class WorldUnit
{
    internal MountItem? _mount;

    /// <summary>The loaded mount, or none.</summary>
    internal MountItem? Mount => _mount;

    /// <summary>A mount object is loaded, shown, and is an item.</summary>
    public override bool IsMount() =>
        _mount is { IsAlive: true } mount && mount.GameObject.ActiveSelf && mount.ID != NoItem;

    // The mount display setting: 0 none, 1 the own character's only, 2 all.
    bool MountDisplayAllows => ViewportManager.MountDisplay switch
    {
        0 => false,
        1 => IsMe,
        _ => true,
    };

    public void SetMountId(ushort id)
    {
        if (id == _mountId)
            return;
        _mountId = id;
        UnloadMount();
    }

    public void LoadMount()
    {
        if (!MountDisplayAllows || _mountId == NoItem)
            return;
        if (_mount is not null && _mount.ID == _mountId)
        {
            DisplayMount(!IsEdition || !IsSafe);
            return;
        }
        UnloadMount();
        if (DatabaseManager.GetItemInfo(_mountId) is not { } info)
            return;
        bool isNew = DatabaseManager.IsNewModel(_mountId);
        UnitModelSource.Load(AssetBundleID.GetMountBundle(isNew), AssetBundleID.GetMountPath(isNew), info.Filename, LoadMountAsync,
            new AsyncData { Unit = this, Params = [_mountId] });
    }

    public static void LoadMountAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload?.Unit is not { IsAlive: true } unit || payload.Params is not [ushort id, ..] || !unit.OnLoadMount(instance, id))
            PoolManager.Despawn(instance, 0f);
    }

    bool OnLoadMount(GameObject instance, ushort id)
    {
        if (!IsVisible || id != _mountId || _mount is not null || instance.GetComponent<MountItem>() is not { } mount)
            return false;
        instance.GetComponent<Equipment>()?.Build(id, 7, false, false);
        _mount = mount;
        instance.Transform.SetParent(Transform, keepWorld: false);
        // Like the body's models, the mount's face -Z: turned half round, it goes where the unit goes.
        instance.Transform.LocalRotation = UnitTemplates.ModelTurn;
        SetLayer(instance.Transform, GameObject.Layer);
        mount.LoadMount(id);
        mount.Enabled = true;
        if (IsMe)
            CombatHooks.SkillBindState();
        if (IsPlayer)
        {
            UpdateVisualEffect();
            ResetPosture();
        }
        if (IsEdition)
            DisplayMount(!IsSafe);
        // The rider sits up at once instead of at its next action.
        UpdatePositionByMount();
        return true;
    }

    // The mount is clicked, lit and culled as part of its rider.
    static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (int i = 0; i < transform.ChildCount; i++)
            SetLayer(transform.GetChild(i), layer);
    }

    public void UnloadMount()
    {
        if (_mount is null)
            return;
        PoolManager.Despawn(_mount);
        _mount = null;
        if (IsMe)
            CombatHooks.SkillBindState();
    }

    public void DisplayMount(bool show)
    {
        if (_mount is not { IsAlive: true } mount)
            return;
        bool shown = show || IsPreview;
        if (IsMe && CharacterManager.Instance.IsTeleporting)
            shown = false;
        if (!MountDisplayAllows)
            shown = false;
        if (shown == mount.GameObject.ActiveSelf)
            return;
        mount.GameObject.SetActive(shown);
        if (IsPlayer)
            UpdateVisualEffect();
        if (shown)
            PlayMount(IsMove ? 1 : 0);
        UpdatePositionByMount();
    }

    /// <summary>A player sits or rests no longer once mounted; the player view keeps the posture.</summary>
    protected virtual void ResetPosture()
    {
    }

    public MountType GetMountType() => _mount?.Type ?? MountType.None;

    public ushort GetMountId() => _mount?.ID ?? NoItem;

    /// <summary>The state and speed a mount plays for a mount action; none when it has no such action.</summary>
    internal static (int State, float Speed)? MountState(int id, MountType type, bool fly, float actionSpeed) => id switch
    {
        0 => (fly ? MountAnimation.IdleFly : MountAnimation.Idle, 0.25f),
        1 => (fly ? MountAnimation.MoveFly : MountAnimation.Move, 0.25f),
        2 => (fly ? MountAnimation.InterruptFly : MountAnimation.Interrupt, 0.25f),
        3 => (fly ? MountAnimation.AttackFly : MountAnimation.Attack, actionSpeed),
        4 when type == MountType.Horse => (MountAnimation.AttackEarth, actionSpeed),
        5 when type == MountType.Horse => (MountAnimation.AttackSummon, 0.25f),
        6 when type == MountType.Direwolf => (MountAnimation.AttackPlasma, 0.25f),
        _ => null,
    };

    public void PlayMount(int id)
    {
        if (_mount is not { IsAlive: true } mount || !mount.GameObject.ActiveSelf)
            return;
        if (MountState(id, mount.Type, WorldData.IsFlyZone(), CurrentAnimationSpeed) is { } state)
            mount.PlayAnimation(state.State, state.Speed);
    }

    /// <summary>Puts the body over the saddle, or back where it stands on foot.</summary>
    public void UpdatePositionByMount()
    {
        if (BodyContainer is not { } body)
            return;
        if (!IsLive)
        {
            body.LocalPosition = Vector3.Zero;
            return;
        }
        if (_bodyPosition != Vector3.Zero || _mount is not { IsAlive: true } mount || !mount.GameObject.ActiveSelf)
        {
            body.LocalPosition = _bodyPosition;
            return;
        }
        body.Position = (mount.SitBone ?? mount.Transform).Position;
        body.LocalPosition += mount.SitPosition;
    }
}
