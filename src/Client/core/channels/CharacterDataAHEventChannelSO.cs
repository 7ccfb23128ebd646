/*
 * Passes one UiCharacterAH.CharacterData per raise to the listeners subscribed to it.
 */
using Client.Auction;

namespace Client.Core;

public sealed class CharacterDataAHEventChannelSO : EventChannelSO<UiCharacterAH.CharacterData>;
