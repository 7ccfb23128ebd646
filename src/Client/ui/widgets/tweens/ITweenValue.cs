using Engine.Tweens;

namespace Client.UI.Tweens;

/// <summary>A kit tween description that the <see cref="TweenRunner{T}"/> turns into an engine tween.</summary>
internal interface ITweenValue
{
    Tween Start();
}
