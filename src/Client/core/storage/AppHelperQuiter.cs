using Engine;

namespace Client.Core;

/// <summary>Quits the application a few seconds after being asked, so a last message can be read.</summary>
internal sealed class AppHelperQuiter : Singleton<AppHelperQuiter>
{
    const float QuitDelaySeconds = 5f;

    public void Quit() => StartRoutine(QuitLater());

    static IEnumerator<Wait> QuitLater()
    {
        // Real time: a paused game must still close.
        yield return Wait.RealSeconds(QuitDelaySeconds);
        AppHelper.Quit();
    }
}
