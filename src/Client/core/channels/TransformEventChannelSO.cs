using Engine;

namespace Client.Core;

public sealed class TransformEventChannelSO : EventChannelSO<Transform>;
