/*
 * Keeps the shown cosmetic effects in step with the player's list and the display level.
 * UpdateVisualEffect first removes what may no longer show, then requests what is missing. Loads
 * finish later in LoadVisualEffectAsync, so OnLoadVisualEffect checks the list and the target
 * model again before attaching. An instance nobody accepts goes back to the pool. Body effects are
 * held by the player itself, the others by the equipment or mount model.
 */
using System.Globalization;
using Client.Core;
using Engine;

namespace Client.Units;

// Cosmetic effects on the body, the wings, the weapons and the mount. They are reconciled with the
// player's list: effects already shown are kept, stale ones removed and missing ones requested.
internal sealed partial class WorldPlayer
{
    const string VisualEffectFolder = "EffectVisual/";
    /// <summary>
    /// Equipment effects use the real slot numbers (7, 0, 1); 16 and 12 only mark body and mount
    /// requests.
    /// </summary>
    const byte BodySlot = 16, MountSlot = 12;
    const byte BodyEffect = 0, WingsEffect = 1, WeaponEffect = 2, MountEffect = 3;

    /// <summary>The cosmetic effects the player has, as the server lists them.</summary>
    public List<PlayerVisualEffect> VisualEffectList { get; private set; } = [];

    /// <summary>The body effect currently shown, or none.</summary>
    public VisualEffectAttachment? VisualEffect { get; private set; }

    bool VisualEffectsShown => VisualEffectManager.Status == 2 || (VisualEffectManager.Status == 1 && IsMe);

    /// <summary>
    /// Type and id must both match, since the same id can occur under different types; the first
    /// match wins.
    /// </summary>
    public PlayerVisualEffect? GetVisualEffect(byte type, ushort id)
    {
        foreach (var effect in VisualEffectList)
            if (effect.Type == type && effect.ID == id)
                return effect;
        return null;
    }

    public PlayerVisualEffect? GetVisualEffect(VisualEffectAttachment? attachment) =>
        attachment is null ? null : GetVisualEffect(attachment.Type, attachment.Id);

    /// <summary>
    /// A missing attachment counts as not listed.
    /// </summary>
    bool IsListed(VisualEffectAttachment? attachment) => GetVisualEffect(attachment) is not null;

    public void RemoveVisualEffect()
    {
        if (VisualEffect is { } body)
            PoolManager.Despawn(body.Effect, 0f);
        // Cleared so that the next request sees no body effect and loads one.
        VisualEffect = null;
    }

    public override void UpdateVisualEffect()
    {
        // With the level at 1, other players take this branch and lose their effects while the own
        // character keeps its own.
        if (!VisualEffectsShown)
        {
            for (int slot = 0; slot <= 8; slot++)
                GetEquipment(slot)?.RemoveVisualEffect();
            Mount?.RemoveVisualEffect();
            RemoveVisualEffect();
            return;
        }
        for (int slot = 0; slot <= 8; slot++)
        {
            if (!IsEquipment(slot) || GetEquipment(slot) is not { VisualEffect: { } shown } model)
                continue;
            // An inactive model loses its effect here and is refused a new one in
            // RequestOnEquipment, so the effect returns only on an update after the model is
            // active again.
            if (model.ID == ShadowHawk || !model.GameObject.ActiveInHierarchy || !IsListed(shown))
                model.RemoveVisualEffect();
        }
        if (VisualEffect is { } body && !IsListed(body))
            RemoveVisualEffect();
        // A mount without an effect also passes this test, because nothing attached counts as
        // unlisted.
        if (Mount is { } mount && (!mount.GameObject.ActiveInHierarchy || !IsListed(mount.VisualEffect)))
            mount.RemoveVisualEffect();
        // Requests come after the removals, so a slot just cleared is seen as empty.
        foreach (var effect in VisualEffectList)
            RequestVisualEffect(effect);
    }

    void RequestVisualEffect(PlayerVisualEffect effect)
    {
        switch (effect.Type)
        {
            case BodyEffect:
                // A body effect counts as shown only while its object is alive and its id matches;
                // a listed effect whose object has died is loaded again.
                if (VisualEffect is not { Type: BodyEffect, Effect.IsAlive: true } shown || shown.Id != effect.ID)
                    LoadVisualEffect(effect, BodySlot, Transform);
                break;
            case WingsEffect:
                RequestOnEquipment(effect, 7);
                break;
            case WeaponEffect:
                // One weapon entry can start two loads, one per hand; a ShadowHawk in slot 1 gets
                // none.
                RequestOnEquipment(effect, 0);
                if (GetEquipmentID(1) != ShadowHawk)
                    RequestOnEquipment(effect, 1);
                break;
            case MountEffect:
                if (Mount is { } mount && mount.GameObject.ActiveInHierarchy && !mount.HasVisualEffect(effect.Type, effect.ID))
                    LoadVisualEffect(effect, MountSlot, mount.Transform);
                break;
        }
    }

    void RequestOnEquipment(PlayerVisualEffect effect, byte slot)
    {
        if (GetEquipment(slot) is { } model && model.GameObject.ActiveInHierarchy && !model.HasVisualEffect(effect.Type, effect.ID))
            LoadVisualEffect(effect, slot, model.Transform);
    }

    void LoadVisualEffect(PlayerVisualEffect effect, byte slot, Transform parent)
    {
        // Type 2 with id 15 gives "Effect_2_15"; the invariant culture keeps the name independent
        // of the machine's locale.
        var asset = "Effect_" + effect.Type.ToString(CultureInfo.InvariantCulture) + "_" + effect.ID.ToString(CultureInfo.InvariantCulture);
        UnitModelSource.Load(AssetBundleID.VISUAL_EFFECT, VisualEffectFolder, asset, LoadVisualEffectAsync,
            new VisualEffectAsync { Player = this, Type = effect.Type, ID = effect.ID, Slot = slot, Parent = parent, Follow = true });
    }

    public static void LoadVisualEffectAsync(GameObject? instance, AsyncData? payload)
    {
        if (instance is null)
            return;
        // The player may have died or been destroyed during the load. A refusal by
        // OnLoadVisualEffect ends the same way, with the instance despawned here.
        if (payload is not VisualEffectAsync { Player: { IsAlive: true, IsDestroyed: false } player } request || !player.OnLoadVisualEffect(instance, request))
            PoolManager.Despawn(instance, 0f);
    }

    /// <summary>
    /// True means the player has taken the instance over; false leaves it to the caller to despawn.
    /// </summary>
    bool OnLoadVisualEffect(GameObject instance, VisualEffectAsync request)
    {
        // The list may have changed since the request.
        if (GetVisualEffect(request.Type, request.ID) is null)
            return false;
        switch (request.Type)
        {
            case WingsEffect or WeaponEffect:
                // The model is looked up again by slot, because the one the request started from
                // may have been swapped or hidden meanwhile.
                if (GetEquipment(request.Slot) is not { } model || !model.GameObject.ActiveInHierarchy)
                    return false;
                model.SetVisualEffect(request.Type, request.ID, instance);
                PointMeshEffect(instance, model.GameObject);
                return true;
            case MountEffect:
                if (Mount is not { } mount || !mount.GameObject.ActiveInHierarchy)
                    return false;
                mount.SetVisualEffect(request.Type, request.ID, instance);
                PointMeshEffect(instance, mount.GameObject);
                return true;
            case BodyEffect:
                // A second arrival for the body replaces the first.
                RemoveVisualEffect();
                VisualEffect = new VisualEffectAttachment { Type = request.Type, Id = request.ID, Effect = instance };
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Mesh effects need the model they cover, so every updater under the instance is aimed at it;
    /// body effects do not go through this.
    /// </summary>
    static void PointMeshEffect(GameObject instance, GameObject model)
    {
        foreach (var updater in instance.GetComponentsInChildren<MeshEffectUpdater>())
            updater.SetTarget(model);
    }
}
