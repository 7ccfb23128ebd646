using Client.UI;
using Engine;
using Engine.UI;

namespace Client.Events.Activities;

/// <summary>The reward windows of the world scene and their HUD buttons: achievements, dailies, the daily bonus, the reward case, the welcome package and titles.</summary>
internal static class RewardWindows
{
    public static void Build(UIBuilder canvas, SceneContext context)
    {
        var column = RewardHudButtons.Column(canvas);
        var achievements = AchievementWindowsBuilder.Build(canvas, context);
        AchievementWindowsBuilder.HudButton(column, context, achievements.Window);
        DailyQuestBuilder.HudButton(column, context, DailyQuestBuilder.Build(canvas, context).Window);
        DailyBonusBuilder.Build(canvas, context);
        DailyBonusBuilder.HudButton(column);
        ReliquaryCaseBuilder.HudButton(column, context, ReliquaryCaseBuilder.Build(canvas, context).Window);
        UIWelcomePackageBuilder.Build(canvas, context);
        UINameTitleBuilder.HudButton(column, UINameTitleBuilder.Build(canvas, context));
    }
}
