/*
 * Passes a Transform itself, not a snapshot, so listeners see its live state.
 */
using Engine;

namespace Client.Core;

internal sealed class TransformEventChannelSO : EventChannelSO<Transform>;
