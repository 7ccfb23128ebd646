using Client.Core;

namespace Client.UI;

/// <summary>A scene hook for trying buttons out; its click does nothing.</summary>
internal sealed class UITesting : SingletonSimple<UITesting>
{
    public void OnClick(int value) { }
}
