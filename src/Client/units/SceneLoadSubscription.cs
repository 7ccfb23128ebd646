using Client.Core;

namespace Client.Units;

/// <summary>A manager's one listener on the scene loader's scene event: started once, stopped when the manager ends.</summary>
internal sealed class SceneLoadSubscription(Action<int> handler)
{
    bool _listening;

    public void Start()
    {
        if (_listening) return;
        SceneLoader.OnLoadScene += handler;
        _listening = true;
    }

    public void Stop()
    {
        if (!_listening) return;
        SceneLoader.OnLoadScene -= handler;
        _listening = false;
    }
}
