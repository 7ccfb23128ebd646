using System.Numerics;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Base of small animated parts: <see cref="OnAwake"/> when created, the start step on the first
/// frame; rows replay it through <see cref="StartAnimation"/> when they show a new entry.
/// </summary>
internal class UIAnimated : UIBehaviour
{
    public Vector2 Size;

    protected sealed override void OnCreated()
    {
        base.OnCreated();
        OnAwake();
    }

    protected virtual void OnAwake() { }

    /// <summary>Runs the start step again.</summary>
    public void StartAnimation() => OnStart();
}
