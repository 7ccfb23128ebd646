using Client.Core;
using Engine;

namespace Client.Units;

/// <summary>
/// One model object a unit holds: which model it is (<see cref="Id"/>, <see cref="SubId"/>), the
/// pooled object and the remap that binds it to the unit's skeleton. The unit never destroys a
/// model: <see cref="Despawn"/> gives it back to its pool.
/// </summary>
public class ModelData<TId, TSubId>
{
    public TId Id { get; set; } = default!;
    public TSubId SubId { get; set; } = default!;
    public GameObject? Model { get; set; }
    public BoneRemap? Remap { get; set; }

    public void Display(bool show)
    {
        if (Model is { IsDestroyed: false } model)
            model.SetActive(show);
    }

    public void SetMapReference(BoneReference? reference)
    {
        if (Remap is { IsDestroyed: false } remap && reference is not null)
            remap.RemapBones(reference);
    }

    public virtual void Despawn()
    {
        PoolManager.Despawn(Model, 0f);
        Model = null;
        Remap = null;
    }
}

/// <summary>The body model of a unit: the body model id and the model.</summary>
public sealed class BodyModelData : ModelData<ushort, int>;

/// <summary>Models attached to a unit, by kind. Walks over all kinds visit them in this order.</summary>
public enum AttachmentType
{
    Base = 0,
    Equipment = 1,
    Hair = 2,
    Misc = 3,
}

/// <summary>
/// A class body part (<see cref="ModelData{TId,TSubId}.Id"/> = base class, SubId = rank-up level)
/// or a worn item's model (Id = item id, with its <see cref="Units.Equipment"/> component).
/// </summary>
public sealed class AttachmentData : ModelData<int, int>
{
    public AttachmentType Type { get; set; }
    public Equipment? Equipment { get; set; }

    public override void Despawn()
    {
        base.Despawn();
        Equipment = null;
    }
}
