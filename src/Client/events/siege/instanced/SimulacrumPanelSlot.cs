using Engine;

namespace Client.Events.Siege;

/// <summary>
/// What the simulacrum hands the HUD's right side area when the client is put together: the panel
/// itself lives in the world scene, so the slot makes it on first use in each world scene (or takes
/// the one the world's windows made) and passes every call on to it.
/// </summary>
internal sealed class SimulacrumPanelSlot : Hud.ISimulacrumPanel
{
    UiSimulacrumInformation? _panel;

    /// <summary>The live panel, made under <paramref name="parent"/> (or at the scene's root) when there is none.</summary>
    public UiSimulacrumInformation Get(Transform? parent = null)
    {
        if (_panel is not { IsDestroyed: false })
            _panel = UiSimulacrumInformationBuilder.Build(parent);
        return _panel;
    }

    /// <summary>The panel of this world scene, if one was made.</summary>
    public UiSimulacrumInformation? Current => _panel is { IsDestroyed: false } panel ? panel : null;

    public GameObject Root => Get().Root;

    public bool IsStarted { get => Get().IsStarted; set => Get().IsStarted = value; }

    public void ClearUiData() => Get().ClearUiData();

    public void StartTime(uint seconds) => Get().StartTime(seconds);
}
