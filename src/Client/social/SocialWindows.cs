using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Social;

/// <summary>The social windows of the world scene beside the chat: friends and mail, the mail reader and writer, player requests, notifications and the event strip.</summary>
internal static class SocialWindows
{
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        UISocialBuilder.Build(canvas, context);
        UIMailBuilder.BuildReader(canvas, context);
        UIMailBuilder.BuildWriter(canvas, context);
        UIPlayerRequestBuilder.Build(canvas, context);
        UIEventMessageBuilder.Build(canvas);
        UINotificationBuilder.Build(canvas, context);
    }
}
