/*
 * Carries the System.Numerics Vector3, copied to each listener as a struct.
 */
using System.Numerics;

namespace Client.Core;

internal sealed class Vector3EventChannelSO : EventChannelSO<Vector3>;
