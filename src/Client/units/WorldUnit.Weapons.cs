/*
 * Moves the hand item models of slots 0 and 1 between the hands, the left arm and the weapon rest.
 * UpdateWeaponsOut decides once whether weapons are out and hands the answer to SetWeaponsOut for
 * both slots. That method may overrule it by item kind or id, takes a parent bone and local pose
 * from OutPlacement or RestPlacement, and applies them. Orbs and magic books are given a follow
 * target, while other kinds are re-parented. Nothing moves until the slot has data, bones and a
 * live model, so a call made before loading has no lasting effect.
 */
using System.Numerics;
using Client.Core;
using Client.Data;
using Client.World;
using Engine;
using static Client.Data.ItemKind2;

namespace Client.Units;

// Hand items in the hand while fighting and at the weapon rest in safe zones.
public partial class WorldUnit
{
    internal static readonly ushort ShadowHawk = Item.Get(13, 5);

    public bool AreWeaponsOut() =>
        !IsSafe || WorldManager.World is 11 or 18 || SceneLoader.IsCharacterSelect || SceneLoader.IsCharacterCreate;

    public void UpdateWeaponsOut(bool instant)
    {
        bool value = AreWeaponsOut();
        SetWeaponsOut(value, 0, instant);
        SetWeaponsOut(value, 1, instant);
    }

    public void SetWeaponsOut(bool value, byte slot, bool instant)
    {
        if (!_equipmentData.TryGetValue(slot, out var data))
            return;
        int kind = GetEquipmentType(slot);
        bool shadowHawk = data.ID == ShadowHawk;
        // Some items ignore the caller's value: arrows, bolts and quivers stay at rest even in a
        // fight, while ShadowHawk and item (0, 41) stay out even in a safe zone.
        bool weaponOut = kind switch
        {
            FIST or BOOK => true,
            ARROW or BOLT or QUIVER => false,
            _ => value || data.ID == Item.Get(0, 41) || shadowHawk,
        };
        if (_boneStorage is not { } bones || GetEquipment(slot) is not { IsDestroyed: false } equipment || kind == FIST)
            return;
        // Runs before the parent check below, so the effects are refreshed even when the model is
        // already in place.
        if (weaponOut && IsPlayer)
            UpdateVisualEffect();
        var model = equipment.Transform;
        var placement = weaponOut ? OutPlacement(kind, slot, shadowHawk, bones, model) : RestPlacement(kind, slot, data.ID, bones, model);
        // A missing bone leaves the model where it is, and an unchanged parent keeps its present
        // pose.
        if (placement.Target is null || ReferenceEquals(model.Parent, placement.Target))
            return;
        if (kind is ORB or MAGIC_BOOK)
        {
            bool safe = IsSafe;
            // Depends on IsSafe, not weaponOut: in world 11 a safe unit has its book out, yet it
            // follows at speed 2 with multiply set.
            float speed = kind == ORB || !safe ? 10f : 2f;
            bool multiply = kind == MAGIC_BOOK && safe;
            var p = placement.Position;
            equipment.SetFollowTarget(placement.Target, p.X, p.Y, p.Z, speed, multiply, instant);
            return;
        }
        // The parent comes first because the angles and position below are relative to it.
        ObjectUtil.SetParent(model, placement.Target);
        if (placement.Rotation is { } rotation)
            model.LocalEulerAngles = rotation;
        model.LocalPosition = placement.Position;
    }

    readonly record struct Placement(Transform? Target, Vector3 Position, Vector3? Rotation);

    Placement OutPlacement(int kind, byte slot, bool shadowHawk, BoneStorage bones, Transform model)
    {
        // A ShadowHawk in slot 1 gets its current parent as target, so SetWeaponsOut returns
        // without moving it.
        var hand = slot switch
        {
            0 => bones.BoneHandRight,
            1 when !shadowHawk => bones.BoneHandLeft,
            _ => model.Parent,
        };
        switch (kind)
        {
            case MAGIC_GUN:
                return new(hand, slot switch { 0 => new(0.05f, 0f, 0f), 1 => new(-0.05f, 0f, 0f), _ => Vector3.Zero }, new(90f, 0f, 0f));
            case MAGIC_BOOK:
                bool inHand = _isIdle || UnitAnimation.IsMagicBookAnimation(CurrentAction, _usingPlayerSkeleton);
                return inHand ? new(bones.BoneHandLeft, new(0f, 0.15f, 0f), null) : new(UpperArm(bones.ArmL), new(0f, 0.3f, 0f), null);
            case ORB:
                return new(bones.BoneHandRight, new(0f, 0.25f, 0f), null);
            default:
                return new(hand, Vector3.Zero, new(90f, 0f, 0f));
        }
    }

    Placement RestPlacement(int kind, byte slot, ushort id, BoneStorage bones, Transform model)
    {
        var rest = bones.WeaponRest;
        return kind switch
        {
            MAGIC_BOOK => new(UpperArm(bones.ArmL), new(0f, 0f, 0.5f), null),
            ORB => new(bones.BoneHandRight, new(0f, 0.25f, 0f), null),
            BOW => new(rest, new(-0.05f, -0.2f, 0.1f), new(10f, 110f, -90f)),
            CROSSBOW => new(rest, new(-0.3f, -0.2f, -0.2f), new(90f, 0f, 110f)),
            STAFF or STICK => new(rest, new(-0.3f, -0.15f, -0.15f), new(10f, 70f, 90f)),
            SHIELD when !GameDefines.IsMeldraItems && DatabaseManager.IsNewModel(id, IsMaleOrFemale) =>
                new(rest, new(-0.05f, -0.2f, 0f), new(0f, 90f, 90f)),
            SHIELD => new(rest, new(0.2f, -0.1f, -0.2f), new(0f, 45f, 90f)),
            QUIVER => new(rest, new(0f, -0.2f, 0f), new(0f, 110f, 90f)),
            MAGIC_GUN => slot == 0
                ? new(rest, new(-0.25f, -0.2f, -0.2f), new(0f, -35f, 90f))
                : new(rest, new(-0.25f, -0.2f, 0.2f), new(0f, -145f, -90f)),
            _ => slot == 1
                ? new(rest, new(-0.4f, -0.2f, 0.15f), new(0f, 110f, -90f))
                : new(rest, new(-0.4f, -0.2f, -0.15f), new(0f, 70f, 70f)),
        };
    }

    /// <summary>
    /// Null for an arm of fewer than two bones, which makes SetWeaponsOut leave the book alone.
    /// </summary>
    static Transform? UpperArm(Transform?[]? arm) => arm is { Length: > 1 } ? arm[1] : null;
}
