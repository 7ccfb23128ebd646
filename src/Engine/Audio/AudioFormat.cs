/*
 * Names sound encodings, Unknown by default; Ogg is 2 here, 0 in Engine.Content.AudioFormat.
 */
namespace Engine;

public enum AudioFormat { Unknown, Wav, Ogg }
