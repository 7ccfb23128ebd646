/*
 * Carries a uint, keeping values above int.MaxValue that IntEventChannelSO could not.
 */
namespace Client.Core;

public sealed class UintEventChannelSO : EventChannelSO<uint>;
