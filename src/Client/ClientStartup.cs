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
/// comes through a hook set here. The client is put together once per context, and start-up fails
/// naming the feature and the piece when a hook is left unset or two features claim the same one.
/// </summary>
internal static partial class ClientStartup
{
    /// <summary>Every feature of the client, in install order.</summary>
    public static IReadOnlyList<Feature> Features { get; } =
    [
        new("core", InstallFoundation),
        new("login", LoginInstall.Install),
        new("units", UnitsFeature.Install),
        new("units.companions", CompanionsFeature.Install),
        new("combat.effects", Combat.EffectsFeature.Install),
        new("units.movement", MovementFeature.Install),
        new("world", World.WorldFeature.Install),
        new("units.viewport", ViewportFeature.Install),
        new("items", Items.ItemsFeature.Install),
        new("combat.skills", Combat.SkillFeature.Install),
        new("combat", Combat.CombatFeature.Install),
        new("combat.autoplay", Combat.AutoPlayFeature.Install),
        new("combat.tree", Combat.SkillTreeFeature.Install),
        new("combat.answers", WireCombat),
        new("social.party", Social.PartyFeature.Install),
        new("social.guild", Social.GuildFeature.Install),
        new("social.chat", Social.ChatFeature.Install),
        // The buff bar shows the own buffs the skills' record keeps.
        new("hud", Hud.HudFeature.Install) { Needs = [Need.Route(PacketCode.BUFF_LIST), Need.Route(PacketCode.BUFF_UPDATE)] },
        new("events.siege.castle", Events.Siege.CastleFeature.Install),
        new("events.siege.instanced", Events.Siege.InstancedEventsFeature.Install),
        new("events.siege.war", Events.Siege.WarEventsFeature.Install),
        new("events.activities", Events.Activities.ActivitiesFeature.Install),
        new("services", ServiceComponents.Register),
    ];

    // Whether this context's client is put together, and what each feature provided.
    sealed class State
    {
        public IReadOnlyList<FeatureInstaller.Provided>? Installed;
    }

    static State S => ClientContext.Current.Get<State>();

    /// <summary>Whether the calling context's client is put together.</summary>
    public static bool IsInstalled => S.Installed is not null;

    /// <summary>What each installed feature provided (the hooks it set, the opcodes it routed).</summary>
    public static IReadOnlyList<FeatureInstaller.Provided> Installed =>
        S.Installed ?? throw new InvalidOperationException("The client is not put together in this context.");

    /// <summary>Puts the client together in the calling context; throws when it already is, or when a
    /// feature's need is left open (<see cref="StartupException"/>).</summary>
    public static void Install() => Install(Features);

    /// <summary>Puts together a client of <paramref name="features"/> only (tests leave one out).</summary>
    internal static void Install(IEnumerable<Feature> features)
    {
        var state = S;
        if (state.Installed is not null)
            throw new InvalidOperationException("The client is already put together in this context: install runs once per context.");
        // Marked before the features run, so that a failed start-up is not tried again on the same context.
        state.Installed = [];
        state.Installed = FeatureInstaller.Install(features);
    }

    static void InstallFoundation()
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
        UIManager.EffectCreator = static (id, parent) => UIModalBoxManager.InstanceIfPresent?.CreateEffect(id, parent);
        GlobalSettings.ApplyItemVisualEffect = EquipmentManager.UpdateVisualEffect;
        UserManager.OnUpdatePower += PostProcessing.ReportPower;
        Hud.UIWindowHelp.OpenPage = FakeBrowser.OpenPage;
    }
}
