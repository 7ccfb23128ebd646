using System.Numerics;

namespace Client.Core;

public sealed class Vector3EventChannelSO : EventChannelSO<Vector3>;
