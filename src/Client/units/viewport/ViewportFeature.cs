using Client.Core;
using Client.Net;
using Client.World;

namespace Client.Units;

/// <summary>
/// What the registry of visible units contributes when the client is put together: the viewport
/// packets of units, pets, mounts and visual effects, the NPC talk, the scene, chunk and index
/// changes the registry follows, the own unit the world's objects and loader ask for, and the
/// gameplay display settings the units show.
/// </summary>
internal static class ViewportFeature
{
    public static void Install()
    {
        PacketReceiver.SetFixedHandler(PacketCode.NPC_TALK, NpcManager.HandleNpcTalk);
        ViewportRoutes.Install();
        PacketReceiver.SetFixedHandler(PacketCode.PET_VIEWPORT, PetManager.HandleViewport);
        PacketReceiver.SetFixedHandler(PacketCode.PET_ATTACK, PetManager.HandleAttack);
        PacketReceiver.SetFixedHandler(PacketCode.MOUNT_VIEWPORT, PetManager.HandleMountViewport);
        PacketReceiver.SetFixedHandler(PacketCode.VISUAL_EFFECT_VIEWPORT, VisualEffectManager.HandleVisualEffect);
        SceneLoader.OnLoadScene += ViewportManager.HandleLoadScene;
        MapEditor.OnLoadChunk += ViewportManager.HandleLoadChunk;
        NetworkManager.OnPlayerIndex += ViewportManager.UpdateIndex;
        WorldHooks.OwnPlayer = static () => ViewportManager.GetPlayerMine();
        WorldManager.CreateMe = ViewportManager.CreateMe;
        WorldManager.UpdateUnitOnWorldChange = ViewportManager.UpdateUnitOnWorldChange;
        FollowSettings();
    }

    static void FollowSettings()
    {
        GameplaySettings.OnDialogState += ViewportManager.UpdateDialogStatus;
        GameplaySettings.OnExperienceGainDisplay += SetDisplayExperience;
        GameplaySettings.OnVornDisplay += ViewportManager.HandleVornDisplay;
        GameplaySettings.OnEquipmentDisplay += ViewportManager.HandleEquipmentDisplay;
        GameplaySettings.OnShadowDisplay += ViewportManager.UpdateShadowStatus;
        GameplaySettings.OnPlayerSoulDisplay += ViewportManager.UpdatePlayerSoulDisplay;
        GameplaySettings.OnMonsterSoulDisplay += ViewportManager.UpdateMonsterSoulDisplay;
        GameplaySettings.OnPlayerVisualEffectDisplay += VisualEffectManager.UpdateVisualEffectStatus;
        GameplaySettings.OnNameDisplay += ViewportManager.UpdateNameDisplayStatus;
        GameplaySettings.OnHPDisplay += ViewportManager.UpdateHPDisplayStatus;
        GameplaySettings.OnMovementType += SetMovementType;
        GameplaySettings.OnMountDisplay += ViewportManager.HandleMountDisplay;
    }

    static void SetDisplayExperience(bool value)
    {
        if (UserManager.Instance is { } user) user.IsDisplayExperience = value;
    }

    static void SetMovementType(int value) => CharacterManager.Instance.SetMovementType(value);
}
