using Client.Units;
using Engine;

namespace Client.Combat;

/// <summary>
/// The component on a buff's effect object: it places the effect on its unit and plays the buff's
/// sound, except for buffs the unit already had when it came into view.
/// </summary>
internal sealed class BuffTemplate : Component, ITemplateFields
{
    public ushort ID { get; private set; }

    public WorldUnit? Unit { get; private set; }

    /// <summary>Sit on the unit's chest bone instead of at its feet.</summary>
    public bool OnChest { get; set; }

    public void ReadFields(System.Text.Json.JsonElement fields, TemplateContext context) =>
        OnChest = TemplateFields.Bool(fields, "onChest", OnChest);

    public void Set(ushort id, WorldUnit unit, bool viewport)
    {
        ID = id;
        Unit = unit;
        var parent = OnChest && unit.GetChestBone() is { } chest ? chest : unit.Transform;
        // The glow's height on the unit is the content's, in the effect's children.
        Transform.SetParent(parent, keepWorld: false);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
        Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        if (!viewport && GetComponentInChildren<AudioSource>() is { } sound)
            sound.Play();
    }

    protected override void OnDisabled() => Unit = null;
}
