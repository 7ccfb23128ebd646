using Engine;

namespace Client.Core;

/// <summary>The settings-screen resolution list; it has no behaviour of its own.</summary>
internal sealed class WindowResolutionSetting : Component
{
    /// <summary>The select list it stands for (the window kit's scrolling select field).</summary>
    internal Component? _selectField;
}
