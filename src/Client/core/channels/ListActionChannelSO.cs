/*
 * Listeners receive the same list instance, so changes to it are shared.
 */
namespace Client.Core;

public sealed class ListActionChannelSO : EventChannelSO<List<Action>>;
