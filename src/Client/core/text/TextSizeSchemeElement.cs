using Engine;
using Engine.UI;

namespace Client.Core;

/// <summary>
/// Fixes the size of the label on its object: automatic sizing off and size 20. Every class gets
/// the same size; the class is kept for the scenes that name it.
/// </summary>
internal sealed class TextSizeSchemeElement : Component
{
    const float Size = 20f;

    internal TextSizeScheme _data;

    protected override void OnCreated() => Apply();

    public void Apply()
    {
        if (GameObject.GetComponent<Text>() is not { } label)
            return;
        if (label.ResizeTextForBestFit)
            label.ResizeTextForBestFit = false;
        if (label.FontSize != Size)
            label.FontSize = Size;
    }
}
