using System.Numerics;
using Client.Core;
using Engine;
using Engine.UI;

namespace Client.Login;

/// <summary>Places an element at the height chosen for phones or for desktops; its horizontal place stays.</summary>
internal sealed class UIPlatform : Component
{
    public float Mobile_Y { get; set; }
    public float PC_Y { get; set; }

    protected override void OnStart()
    {
        if (GameObject.GetComponent<RectTransform>() is not { } rect) return;
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, AppHelper.IsMobile() ? Mobile_Y : PC_Y);
    }
}
