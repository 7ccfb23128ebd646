/*
 * Switches between the full button strip and the single show button, keeping one active and the
 * other inactive. Clicks and the safe zone event share OnClickShow and OnClickHide, so a later
 * event overrides the player's own choice.
 */
using Client.Core;
using Client.World;
using Engine;

namespace Client.Hud;

/// <summary>The strip of HUD buttons at the top: expanded in safe zones, collapsed to one button outside them.</summary>
internal sealed class UIUpperButtons : SingletonSimple<UIUpperButtons>
{
    [RequiredReference] internal GameObject Buttons = null!;
    [RequiredReference] internal GameObject ShowButton = null!;

    public void Wire(GameObject buttons, GameObject showButton)
    {
        Buttons = buttons;
        ShowButton = showButton;
    }

    /// <summary>
    /// The strip's active state is the only record of the mode; there is no separate flag to keep
    /// in step.
    /// </summary>
    public bool IsExpanded => Buttons.ActiveSelf;

    protected override void InitInstance() => WorldManager.OnUpdateSafeZone += HandleUpdateSafeZone;

    protected override void DestroyInstance() => WorldManager.OnUpdateSafeZone -= HandleUpdateSafeZone;

    /// <summary>
    /// Starts expanded and also brings both objects into opposite states.
    /// </summary>
    protected override void OnStart() => OnClickShow();

    public void OnClickShow()
    {
        ShowButton.SetActive(false);
        Buttons.SetActive(true);
    }

    public void OnClickHide()
    {
        Buttons.SetActive(false);
        ShowButton.SetActive(true);
    }

    void HandleUpdateSafeZone(bool safe, ushort map)
    {
        if (safe) OnClickShow();
        else OnClickHide();
    }
}
