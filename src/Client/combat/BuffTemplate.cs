using System.Numerics;
using System.Text.Json;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>
/// The component on a buff's effect object. Once its unit has taken it, it keeps the effect on the
/// unit (moved every frame end, never parented, so the content's rotation and scale stay), may fit
/// its particles to the unit's bounds, hangs extra pieces on the arm bones and plays the buff's sound
/// when the buff is new rather than already there when the unit came into view.
/// </summary>
internal sealed class BuffTemplate : Component, ITemplateFields, IBuffEffect
{
    public const string Folder = "EffectBuff/";

    public BuffType Type;
    public string _clipAsset = "";
    public List<ParticleEmitter> Particles { get; } = [];
    public Vector3 BoundScale;
    public string ArmParticle = "", HandParticle = "", ShoulderParticle = "";

    /// <summary>The arm, hand and shoulder pieces on the unit now.</summary>
    public List<GameObject> BuffAttachmentList { get; } = [];

    public ushort ID { get; private set; }

    public WorldUnit? Unit { get; set; }

    public bool Viewport { get; set; }

    Routine? _placement;

    public void Set(ushort id, WorldUnit unit, bool viewport)
    {
        ID = id;
        Unit = unit;
        Viewport = viewport;
        if (Type == BuffType.ColliderBounds)
        {
            var e = unit.GetColliderBounds();
            foreach (var particles in Particles)
                particles.ShapeScale = e * BoundScale;
        }
        AttachArm(unit, unit.GetArmR());
        AttachArm(unit, unit.GetArmL());
        if (!viewport)
            SkillTemplate.PlaySound(_clipAsset);
        StopRoutine(_placement);
        _placement = StartRoutine(Placement());
    }

    void AttachArm(WorldUnit unit, Transform?[]? chain)
    {
        if (chain is null)
            return;
        foreach (var bone in chain)
            Attach(unit, ArmParticle, bone);
        if (chain.Length > 0)
            Attach(unit, HandParticle, chain[0]);
        if (chain.Length > 1)
            Attach(unit, ShoulderParticle, chain[1]);
    }

    void Attach(WorldUnit unit, string asset, Transform? bone)
    {
        if (string.IsNullOrEmpty(asset) || bone is null)
            return;
        UnitModelSource.Load(AssetBundleID.BUFF, Folder, asset, OnAttachmentLoaded, new BuffAttachmentAsync
        {
            BuffID = ID,
            Template = this,
            Unit = unit,
            Position = bone.Position,
            Rotation = bone.Rotation,
            Parent = bone,
            Follow = true,
        });
    }

    // A piece that arrives after its buff object went back would hang on the unit for ever.
    static void OnAttachmentLoaded(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        if (payload is BuffAttachmentAsync { Template: { Unit: not null } template } data && EffectUnits.Exists(data.Unit) && data.Unit!.HasBuff(data.BuffID))
            template.BuffAttachmentList.Add(instance);
        else
            PoolManager.Despawn(instance, 0f);
    }

    IEnumerator<Wait> Placement()
    {
        while (true)
        {
            if (!EffectUnits.Exists(Unit))
            {
                PoolManager.Despawn(GameObject, 0f);
                yield break;
            }
            Transform.Position = PlaceOn(Unit!);
            yield return Wait.EndOfFrame;
        }
    }

    Vector3 PlaceOn(WorldUnit unit)
    {
        var p = unit.Transform.Position;
        return Type switch
        {
            BuffType.Head => new Vector3(p.X, unit.GetHeight(), p.Z),
            BuffType.Chest => (unit.GetChestBone() is { } chest && chest.GameObject.IsAlive ? chest : unit.GetRootBone()).Position,
            BuffType.RootBone => unit.GetRootBonePosition(),
            _ => p,
        };
    }

    protected override void OnDisabled()
    {
        Unit = null;
        Viewport = false;
        foreach (var piece in BuffAttachmentList)
            PoolManager.Despawn(piece, 0f);
        BuffAttachmentList.Clear();
        StopRoutine(_placement);
        _placement = null;
    }

    public void ReadFields(JsonElement fields, TemplateContext context)
    {
        Type = TemplateFields.Enum(fields, "type", TemplateFields.Bool(fields, "onChest", false) ? BuffType.Chest : Type);
        _clipAsset = TemplateFields.String(fields, "clip", _clipAsset);
        BoundScale = TemplateFields.Vector3(fields, "boundScale", BoundScale);
        ArmParticle = TemplateFields.String(fields, "armParticle", ArmParticle);
        HandParticle = TemplateFields.String(fields, "handParticle", HandParticle);
        ShoulderParticle = TemplateFields.String(fields, "shoulderParticle", ShoulderParticle);
        if (TemplateFields.TryGet(fields, "particles", out var list) && list.ValueKind == JsonValueKind.Array)
            foreach (var item in list.EnumerateArray())
                if (item.ValueKind == JsonValueKind.String && item.GetString() is { Length: > 0 } path)
                    context.Reference<ParticleEmitter>(path, p =>
                    {
                        if (p is not null)
                            Particles.Add(p);
                    });
    }
}
