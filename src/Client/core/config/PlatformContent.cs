using Engine;

namespace Client.Core;

/// <summary>Removes its object from every build whose platform is not in <see cref="_platforms"/>.</summary>
internal sealed class PlatformContent : Component
{
    internal PlatformMask _platforms;

    protected override void OnCreated()
    {
        if ((_platforms & Running(Runtime.App.Platform)) == 0)
            Destroy(GameObject);
    }

    /// <summary>The flag of the platform the engine runs on; the desktop build is <see cref="PlatformMask.Desktop"/>.</summary>
    public static PlatformMask Running(string enginePlatform) => enginePlatform switch
    {
        "Android" => PlatformMask.Android,
        "IOS" or "iOS" => PlatformMask.iOS,
        "WebGL" => PlatformMask.WebGL,
        _ => PlatformMask.Desktop,
    };
}
