using Client.Core;
using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Siege;

/// <summary>
/// What the castle's owner uses between sieges: the ark (vault, mercenaries, structures), the proving
/// grounds guard and the tribute NPC. Their windows are opened by the server's own packets after the
/// NPC talk and register their handlers when the world scene builds them; nothing outside the windows
/// follows these packets, so the ark has nothing to install.
/// </summary>
internal static class ArkFeature
{
    public static void BuildWindows(UIBuilder canvas, SceneContext context)
    {
        UiCastleSiegeArkBuilder.Build(canvas, context);
        ProvingGroundsBuilder.Build(canvas, context);
        TributeNPCBuilder.Build(canvas, context);
    }
}
