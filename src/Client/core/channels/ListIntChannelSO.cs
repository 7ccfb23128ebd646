/*
 * Passes a list of ints by reference; listeners share that one instance.
 */
namespace Client.Core;

internal sealed class ListIntChannelSO : EventChannelSO<List<int>>;
