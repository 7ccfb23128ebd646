using Client.Core;
using Client.Data;
using Client.Login;
using Client.Net;
using Client.UI;
using Client.Units;
using Engine;

namespace Client;

/// <summary>
/// The composition root: the one place that points the foundation's hooks at the features and
/// services that answer them, and where each feature contributes its fixed packet handlers and
/// start-up steps. The foundation (core, net, data, ui) names no feature; whatever it needs of one
/// comes through a hook set here.
/// </summary>
internal static partial class ClientStartup
{
    public static void Install()
    {
        Logger.Report = static (text, context) =>
            OutPacket.Create(PacketCodeCSS.EXCEPTION).AddString(text).AddString(context).SendCSS();
        LanguageHost.LoadRegistry = static () => DataStorage.Read(DataStorageKey.Language, StorageJson.Default.LanguageRegistry);
        LanguageHost.SaveRegistry = static registry =>
            DataStorage.Save(DataStorageKey.Language, registry, StorageJson.Default.LanguageRegistry, flush: true);
        LanguageHost.TenantName = static () => SceneLoader.TenantDatabase?.Name;
        LanguageHost.ProductName = static () => EngineRuntime.Current?.App.ProductName ?? string.Empty;
        BundleSwitches.IsMeldraClass = static () => GameDefines.IsMeldraClass;
        BundleSwitches.IsMeldraMaps = static () => GameDefines.IsMeldraMaps;
        UIManager.IsDraggingSlot = static () => UISlotBase.IsDraggingSlot;
        UIManager.EffectCreator = static (id, parent) => UIModalBoxManager.Instance?.CreateEffect(id, parent);
        GlobalSettings.ApplyItemVisualEffect = EquipmentManager.UpdateVisualEffect;
        UserManager.OnUpdatePower -= PostProcessing.ReportPower;
        UserManager.OnUpdatePower += PostProcessing.ReportPower;
        LoginInstall.Install();
        UnitsFeature.Install();
        CompanionsFeature.Install();
        Combat.EffectsFeature.Install();
        MovementFeature.Install();
        World.WorldFeature.Install();
        ViewportFeature.Install();
        Items.ItemsFeature.Install();
        Combat.SkillFeature.Install();
        Combat.CombatFeature.Install();
        Combat.AutoPlayFeature.Install();
        Combat.SkillTreeFeature.Install();
        Social.PartyFeature.Install();
        Social.GuildFeature.Install();
        Social.ChatFeature.Install();
        Hud.HudFeature.Install();
        Hud.UIWindowHelp.OpenPage = FakeBrowser.OpenPage;
        Events.Siege.SiegeFeature.Install();
        Events.Activities.ActivitiesFeature.Install();
        WireCombat();
        ServiceComponents.Register();
    }
}
