/*
 * Holds a unit's selectable shape, answers size queries from it and turns a press on it into a
 * target selection. On start in gameplay it measures the shape's top and switches the shape on, or
 * off for the own character. ObjectBase reads height, radius and extents through it and toggles it
 * with SetColliderActive. Height and the Enabled flag work together: the top is stored before the
 * shape goes off, so GetHeight can still answer afterwards.
 */
using System.Numerics;
using Client.Core;
using Client.UI;
using Client.World;
using Engine;

namespace Client.Units;

/// <summary>
/// The click collider of a unit: one of three shapes, its measured height (kept while it is off)
/// and radius, and the click that selects the unit. The own character has none switched on.
/// </summary>
public sealed class WorldObjectCollider : Component, IWorldPressHandler
{
    /// <summary>
    /// Box has to stay the highest value, because SetColliderType enables a shape only for types up
    /// to Box. A type of 3 leaves the three shapes off and keeps the earlier Collider.
    /// </summary>
    public const byte Capsule = 0, Sphere = 1, Box = 2;

    public GameObject? go;
    public ObjectBase? obj;
    public Collider? Collider;
    public CapsuleCollider? CapsuleCollider;
    public BoxCollider? BoxCollider;
    public SphereCollider? SphereCollider;
    public float Height;
    public byte ColliderType;

    protected override void OnStart()
    {
        if (!SceneLoader.IsGameplay)
            return;
        if (obj is null || go is null)
        {
            Destroy(this);
            return;
        }
        SetCollider();
    }

    public void SetColliderType(byte type)
    {
        SetShapes(false, false, false);
        ColliderType = type;
        Collider? selected = type switch
        {
            Box => BoxCollider,
            Sphere => SphereCollider,
            Capsule => CapsuleCollider,
            _ => Collider,
        };
        Collider = selected;
        if (type <= Box && selected is not null)
            selected.Enabled = true;
    }

    public void UpdateCollider(bool state)
    {
        if (Collider is { } selected)
        {
            // Measured before the shape is disabled, since GetHeight falls back to the stored
            // value from then on.
            if (!state)
                UpdateHeight();
            selected.Enabled = state;
        }
        if (!state)
        {
            SetShapes(false, false, false);
            return;
        }
        switch (ColliderType)
        {
            case Capsule: SetShape(CapsuleCollider, true); break;
            case Sphere: SetShape(SphereCollider, true); break;
            case Box: SetShape(BoxCollider, true); break;
        }
    }

    public void SetCollider()
    {
        // Zeroed first, because UpdateHeight measures only while Height is not positive; without
        // this a previous value would stay.
        Height = 0f;
        UpdateHeight();
        UpdateCollider(!(obj?.IsMe ?? false));
    }

    public void UpdateHeight()
    {
        if (Height <= 0f && Collider is { } selected)
            Height = ColliderBounds.Of(selected).Max.Y;
    }

    public float GetHeight() => Collider is { Enabled: true } selected ? ColliderBounds.Of(selected).Max.Y : Height;

    /// <summary>
    /// A box or no collider counts as radius 1. ObjectBase scales projectors by three times this,
    /// so a sphere of 0.5 gives 1.5 and a box 3.
    /// </summary>
    public float GetRadius() => Collider switch
    {
        SphereCollider s => s.Radius,
        CapsuleCollider c => c.Radius,
        _ => 1f,
    };

    public Vector3 GetBoundsExtents() => Collider is { } selected ? ColliderBounds.Of(selected).Extents : Vector3.One;

    void IWorldPressHandler.OnWorldPress() => OnClick();

    /// <summary>The shape was clicked or tapped: the unit becomes the manual target.</summary>
    public void OnClick()
    {
        if (!SceneLoader.IsGameplay || obj is null || !UIManager.IsAllowedToClickObject)
            return;
        if (!obj.IsLive || obj.IsMe || obj.Type is WorldObjectType.Object or WorldObjectType.Misc)
            return;
        if (!ViewportManager.IsCrownAvailable(obj))
            return;
        ViewportManager.TargetIndex = obj.ID;
        ViewportManager.IsManualTarget = true;
        ViewportManager.ClickOnTarget(obj);
        CombatHooks.UnitClick(obj);
    }

    /// <summary>
    /// The parameters run capsule, box, sphere, unlike the constants' order.
    /// </summary>
    void SetShapes(bool capsule, bool box, bool sphere)
    {
        SetShape(CapsuleCollider, capsule);
        SetShape(BoxCollider, box);
        SetShape(SphereCollider, sphere);
    }

    static void SetShape(Collider? shape, bool on)
    {
        if (shape is not null)
            shape.Enabled = on;
    }
}
