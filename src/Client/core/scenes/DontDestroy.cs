using Engine;

namespace Client.Core;

/// <summary>Keeps its object across scene loads.</summary>
internal sealed class DontDestroy : Component
{
    protected override void OnCreated() => GameObject.KeepAcrossSceneLoads();
}
