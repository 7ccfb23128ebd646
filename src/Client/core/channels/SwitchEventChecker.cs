using Engine;

namespace Client.Core;

/// <summary>Shows <see cref="visual"/> while at least one of the watched objects is shown in the
/// hierarchy; checked after each frame's updates.</summary>
internal sealed class SwitchEventChecker : Component
{
    public List<GameObject>? gameObjectsToCheck;
    public GameObject? visual;

    protected override void OnLateUpdate() => Check();

    public void Check()
    {
        if (gameObjectsToCheck is not null)
        {
            foreach (var go in gameObjectsToCheck)
            {
                if (go is { IsDestroyed: false, ActiveInHierarchy: true })
                {
                    SetState(true);
                    return;
                }
            }
        }
        SetState(false);
    }

    public void SetState(bool value)
    {
        if (visual is not null && visual.ActiveSelf != value)
            visual.SetActive(value);
    }
}
