using Client.UI;
using Engine.UI;

namespace Client.Shop;

/// <summary>What the merchants' rows of goods share.</summary>
internal static class GoodRows
{
    /// <summary>The row's back answers a left click as its item slot does, so a click on the name or the price picks the good too.</summary>
    public static void ClickAsSlot(UIBuilder back, UIItemSlot slot) =>
        back.Add<Button>(b =>
        {
            b.TargetGraphic = back.Get<Image>();
            b.OnClick.AddListener(() => slot.onLeftClick.Invoke(slot));
        });
}
