/*
 * The payload is untyped and may be null, so listeners must check it.
 */
namespace Client.Core;

public sealed class ObjectEventChannelSO : EventChannelSO<object?>;
