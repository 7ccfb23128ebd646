/*
 * Turns a reported shot into a flying projectile. The template supplies a bone name, OnCreated
 * resolves it to an object, and Attack requests the shot effect at that object's position. The
 * load answers in OnShot, which either launches the projectile at the target or despawns the
 * instance.
 */
using System.Text.Json;
using Client.Combat;
using Client.Core;
using Client.Units;
using Engine;

namespace Client.Events.Siege;

/// <summary>A defence tower's model part: the server reports its shots, which fly from the attack bone to the target.</summary>
internal sealed class CastleSiegeTower : Component, ITemplateFields
{
    string _attackBoneName = string.Empty;

    /// <summary>Where the shot starts; the tower's own object when the model names none.</summary>
    public GameObject? TowerAttackBone { get; set; }

    /// <summary>
    /// Has to run before OnCreated, the one place where the name is looked up.
    /// </summary>
    public void ReadFields(JsonElement fields, TemplateContext context) =>
        _attackBoneName = TemplateFields.String(fields, "attackBone", _attackBoneName);

    protected override void OnCreated()
    {
        if (TowerAttackBone is null && _attackBoneName.Length > 0)
            TowerAttackBone = FindChild(Transform, _attackBoneName)?.GameObject;
    }

    static Transform? FindChild(Transform root, string name)
    {
        // Depth first: a child is tested before its own descendants, the first match wins, and the
        // starting root is not tested.
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name)
                return child;
            if (FindChild(child, name) is { } found)
                return found;
        }
        return null;
    }

    public void Attack(WorldUnit target)
    {
        var start = (TowerAttackBone ?? GameObject).Transform.Position;
        RCManagerAsync.LoadObjectAsset(CastleSiege.ShotBundle, CastleSiege.ShotFolder, CastleSiege.ShotAsset, OnShot,
            new AsyncData { Target = target.GetRootBone(), Position = start });
    }

    static void OnShot(GameObject? instance, AsyncData? data)
    {
        if (instance is null)
            return;
        // The target may have gone while the effect was loading, so it is checked again here.
        if (instance.GetComponent<Projectile>() is not { } projectile || data?.Target is not { GameObject.IsAlive: true } target)
        {
            PoolManager.Despawn(instance, 0f);
            return;
        }
        projectile.FollowTarget = true;
        projectile.Target = target;
        projectile.Run();
    }
}
