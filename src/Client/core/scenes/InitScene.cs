using Engine;
using Engine.UI;

namespace Client.Core;

/// <summary>
/// The controller of the start-up scene: applies the device-level display settings once, shows the
/// maker's logo with its sound, then raises the update-init channel, from which on the
/// connect-server link may open.
/// </summary>
internal sealed class InitScene : Component
{
    /// <summary>The logo stays up this long in real time, whatever the game's time scale.</summary>
    public const float LogoSeconds = 7.1f;

    const int DefaultFrameRate = 30;

    [RequiredReference] internal VoidEventChannelSO _updateInitEvent = null!;
    [RequiredReference] internal UICanvas _logoMakerCanvas = null!;
    [RequiredReference] internal GameObject _logoMaker = null!;
    [RequiredReference] internal TenantMasterDatabase _tenantMasterDatabase = null!;
    // Optional: plays the logo sound; a scene built without one shows the logo in silence.
    internal AudioSource? _logoMakerAudio;
    // Optional: the maker's logo video; the desktop shows a still logo instead.
    internal GameObject? _videoRawImage;

    /// <summary>The references the scene builder hands in.</summary>
    public void Wire(VoidEventChannelSO updateInit, UICanvas logoMakerCanvas, GameObject logoMaker, TenantMasterDatabase master,
        AudioSource? logoAudio = null)
    {
        _logoMakerAudio = logoAudio;
        _updateInitEvent = updateInit;
        _logoMakerCanvas = logoMakerCanvas;
        _logoMaker = logoMaker;
        _tenantMasterDatabase = master;
    }

    /// <summary>The logo was shown (false for the edition that starts without it).</summary>
    public bool LogoShown { get; private set; }

    /// <summary>The update-init channel has been raised.</summary>
    public bool UpdateInitRaised { get; private set; }

    protected override void OnCreated()
    {
        var app = Runtime.App;
        _videoRawImage?.SetActive(false);
        if (app.QualityLevel != 0)
            app.QualityLevel = 0;
        app.KeepScreenAwake = true;
        if (_tenantMasterDatabase.CurrentDatabase is { } config)
            // Errors stay visible: with logging off only the informational lines go.
            Runtime.Log.MinimumLevel = config.LogEnabled ? LogLevel.Info : LogLevel.Error;
        ApplyFrameRate(app);
        app.VSyncCount = 0;
        app.KeepScreenAwake = true;
    }

    static void ApplyFrameRate(ApplicationSettings app)
    {
        // A rate the player wrote in the desktop settings file stands over the stored choice.
        if (DesktopSettings.Fps is { } chosen)
        {
            app.TargetFrameRate = chosen;
            return;
        }
        var choice = SettingsManager.GetInt(SettingId.FPS, -1);
        if (choice == -1)
        {
            app.TargetFrameRate = DefaultFrameRate;
            SettingsManager.UpdateSetting(SettingId.FPS, AppHelper.ConvertFromFPS(DefaultFrameRate), true);
        }
        else
        {
            app.TargetFrameRate = AppHelper.ConvertToFPS(choice);
        }
    }

    protected override void OnStart() => StartRoutine(ShowLogo());

    IEnumerator<Wait> ShowLogo()
    {
        if (Runtime.App.ProductName != GameType.Tarsic)
        {
            LogoShown = true;
            _logoMaker.SetActive(true);
            _logoMakerAudio?.Play();
            yield return Wait.RealSeconds(LogoSeconds);
        }
        UpdateInitRaised = true;
        _updateInitEvent.RaiseEvent();
        _logoMakerCanvas.Enabled = false;
    }
}
