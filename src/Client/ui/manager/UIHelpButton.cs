using Engine;

namespace Client.UI;

/// <summary>Marks a help button with its id; its click does nothing by itself.</summary>
internal sealed class UIHelpButton : Component
{
    internal int ID = -1;

    public void OnClick() { }
}
