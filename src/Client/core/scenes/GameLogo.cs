using Engine;
using Engine.UI;

namespace Client.Core;

/// <summary>
/// Shows the edition's logo (or its background) from the platform entry in force. The logo video
/// of the mobile editions is not played: the engine has no video player, so the still logo stays.
/// </summary>
internal sealed class GameLogo : Component
{
    internal bool _isBabackground;
    internal Image? _image;
    internal GameObject? _video;

    protected override void OnCreated()
    {
        if (SceneLoader.TenantDatabaseConfig is not { } config)
            return;
        if (_image is not null)
        {
            _image.Sprite = _isBabackground ? config.Background : config.Logo;
            _image.Color = _image.Color with { A = 1f };
        }
        _video?.SetActive(false);
    }
}
