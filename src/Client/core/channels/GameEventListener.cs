using Engine;

namespace Client.Core;

/// <summary>Hears a <see cref="GameEvent"/> while enabled and answers with <see cref="Response"/>.</summary>
internal sealed class GameEventListener : Component
{
    public GameEvent? Event;

    public event Action? Response;

    protected override void OnEnabled() => Event?.RegisterListener(this);

    protected override void OnDisabled() => Event?.UnregisterListener(this);

    public void OnEventRaised() => Response?.Invoke();
}
