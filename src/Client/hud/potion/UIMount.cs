using Client.UI;

namespace Client.Hud;

/// <summary>The mount and unmount buttons beside the potion bar; riding is not wired to them yet.</summary>
internal sealed class UIMount : SingletonWindow<UIMount>
{
    public void SetState(byte state)
    {
        if (state == 0)
            Hide();
    }

    public void OnClickMount() { }

    public void OnClickUnmount() { }
}
