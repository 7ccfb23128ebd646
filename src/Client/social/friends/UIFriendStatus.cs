using Client.Core;
using Client.UI;
using Engine;

namespace Client.Social;

/// <summary>The panel about a friend who appeared through a state change: it hears the friend's id and stays hidden.</summary>
internal sealed class UIFriendStatus : Component
{
    [RequiredReference] NestedCanvas _canvas = null!;
    [RequiredReference] UintEventChannelSO _friendStatusEvent = null!;
    uint _lastFriend;

    public void Wire(NestedCanvas canvas, UintEventChannelSO friendStatus) => (_canvas, _friendStatusEvent) = (canvas, friendStatus);

    /// <summary>The last friend announced.</summary>
    public uint LastFriend => _lastFriend;

    protected override void OnCreated()
    {
        _canvas.Enabled = false;
        _friendStatusEvent.OnEventRaised += HandleFriendStatus;
    }

    protected override void OnDestroyed() => _friendStatusEvent.OnEventRaised -= HandleFriendStatus;

    void HandleFriendStatus(uint id) => _lastFriend = id;
}
