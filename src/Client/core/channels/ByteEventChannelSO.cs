/*
 * Closes the generic channel over byte, giving assets a concrete type.
 */
namespace Client.Core;

internal sealed class ByteEventChannelSO : EventChannelSO<byte>;
