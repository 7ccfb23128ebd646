using Client.Core;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>Keeps a panel transparent until the world has finished loading its map.</summary>
internal sealed class UISafeShow : Component
{
    internal CanvasGroup? _canvasGroup;

    /// <summary>The world's safe-load channel (<see cref="UIChannels.SceneSafeLoad"/>).</summary>
    internal VoidEventChannelSO? _sceneSafeLoadEvent;

    protected override void OnCreated()
    {
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = 0f;
        if (_sceneSafeLoadEvent is not null)
            _sceneSafeLoadEvent.OnEventRaised += HandleSafeLoad;
    }

    protected override void OnDestroyed()
    {
        if (_sceneSafeLoadEvent is not null)
            _sceneSafeLoadEvent.OnEventRaised -= HandleSafeLoad;
    }

    void HandleSafeLoad()
    {
        if (_canvasGroup is not null)
            _canvasGroup.Alpha = 1f;
    }
}
