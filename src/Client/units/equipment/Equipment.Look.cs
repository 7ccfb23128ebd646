/*
 * Writes the item's level, rarity and colours into materials gathered elsewhere in the class, and
 * keeps at most one phantasm overlay. SetLevelEffect and SetColor act at once on the material
 * lists, so they need calling again when the level or the materials change. SetPhantasmEffect
 * loads its overlay asynchronously: _phantasmRequested covers the wait, and OnPhantasmLoaded
 * checks the item again before keeping the instance.
 */
using Client.Core;
using Client.Data;
using Engine;

namespace Client.Units;

// The level glow, the PK colour of wings and the phantasm overlay.
public sealed partial class Equipment
{
    static readonly Color LevelGlow = Color.FromBytes(255, 255, 50);
    static readonly Color PKRed = Color.FromBytes(255, 0, 0);

    GameObject? _phantasmEffect;
    bool _phantasmRequested;

    public GameObject? PhantasmEffect => _phantasmEffect;

    public void SetLevelEffect()
    {
        if (_renderers is null || _renderers.Length == 0)
            return;
        if (_isAdditive)
        {
            // These materials take the level and rarity values but keep their own colour.
            foreach (var stored in _shaderLevelMaterials)
                WriteLevel(stored.Material, withColor: false);
        }
        // The default glow goes in first, so the table colours below can replace it.
        foreach (var level in _levelMaterials)
            WriteLevel(level.Material, withColor: true);
        if (DatabaseManager.GetItemEnchantEffect(ID) is not { Count: > 0 } nodes)
            return;
        // Rows with mesh index -1 colour all level materials and must run before the rows for
        // single meshes. With -1 blue and 2 red, material 2 ends red and the others blue, whatever
        // the row order.
        foreach (var node in nodes)
        {
            if (node.MeshIndex != -1)
                continue;
            var color = Color.FromBytes(node.R, node.G, node.B);
            foreach (var level in _levelMaterials)
                level.Material.SetColor(ShaderProperty.Color, color);
        }
        foreach (var node in nodes)
        {
            if (node.MeshIndex == -1)
                continue;
            // A row whose mesh has no level material is passed over; a colour of 0, 0, 0 is
            // written as white here.
            var target = _levelMaterials.Find(m => m.ID == node.MeshIndex);
            target?.Material.SetColor(ShaderProperty.Color,
                node.R == 0 && node.G == 0 && node.B == 0 ? Color.White : Color.FromBytes(node.R, node.G, node.B));
        }
    }

    void WriteLevel(Material material, bool withColor)
    {
        if (withColor)
            material.SetColor(ShaderProperty.Color, LevelGlow);
        material.SetFloat(ShaderProperty.Level, Level);
        material.SetFloat(ShaderProperty.MaxLevelSetUpgrade, ItemDefine.MAX_LEVEL);
        // Exactly one of the three flags ends at 1. An item both ancient and excellent counts as
        // ancient: 1, 0, 0.
        bool ancient = _isAncient, excellent = _isExcellent && !_isAncient;
        material.SetFloat(ShaderProperty.IsAncient, ancient ? 1f : 0f);
        material.SetFloat(ShaderProperty.IsExcellent, excellent ? 1f : 0f);
        material.SetFloat(ShaderProperty.IsNormal, ancient || excellent ? 0f : 1f);
    }

    /// <summary>Wings of a player-killer turn red from PK level 5 on; lower levels stay white.</summary>
    public void SetPKColor(byte pkLevel) => SetColor(pkLevel < 5 ? Color.White : PKRed);

    public void SetColor(Color color)
    {
        foreach (var material in _pkMaterials)
            material?.SetColor(ShaderProperty.BaseColor, color);
    }

    /// <summary>
    /// Brings the overlay in line with _isPhantasm, so call it after that flag changes; repeated
    /// calls do not load a second overlay.
    /// </summary>
    public void SetPhantasmEffect()
    {
        if (_isPhantasm)
        {
            if (_phantasmEffect is not null || _phantasmRequested)
                return;
            _phantasmRequested = true;
            RCManagerAsync.LoadObjectAsset(AssetBundleID.EFFECT, "Effect/", "PhantasmWeapon", OnPhantasmLoaded,
                new AsyncData { Parent = Transform, Follow = true, Params = [this] });
            return;
        }
        ReturnPhantasm();
    }

    static void OnPhantasmLoaded(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        try
        {
            if (payload?.Params is not [Equipment { IsAlive: true } owner, ..])
            {
                PoolManager.Despawn(instance, 0f);
                return;
            }
            // Cleared before the checks, so a refused instance does not block a later request.
            owner._phantasmRequested = false;
            // The item may have stopped being a phantasm while the overlay loaded, and an instance
            // without an updater could not follow it.
            if (!owner._isPhantasm || owner._phantasmEffect is not null || instance.GetComponent<MeshEffectUpdater>() is not { } updater)
            {
                PoolManager.Despawn(instance, 0f);
                return;
            }
            updater.SetTarget(owner.GameObject);
            // Stored last, so if a step above throws, the item does not hold an instance that the
            // catch returns to the pool.
            owner._phantasmEffect = instance;
        }
        catch (Exception e)
        {
            PoolManager.Despawn(instance, 0f);
            Logger.LogException(e);
        }
    }

    void ReturnPhantasm()
    {
        // Dropping the request does not stop the load; the late instance is turned away by the
        // _isPhantasm check.
        _phantasmRequested = false;
        if (_phantasmEffect is null)
            return;
        PoolManager.Despawn(_phantasmEffect, 0f);
        _phantasmEffect = null;
    }
}
