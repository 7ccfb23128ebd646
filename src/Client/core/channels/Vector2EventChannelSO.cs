/*
 * Carries the System.Numerics Vector2, a struct, so each listener gets a copy.
 */
using System.Numerics;

namespace Client.Core;

public sealed class Vector2EventChannelSO : EventChannelSO<Vector2>;
