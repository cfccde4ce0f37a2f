namespace Hunt.Content.Sounds;

/// <summary>
/// One music loop as written: tempo, the key's root (MIDI note), one chord a bar (semitones above
/// the root), how many times the progression plays, whether it drives (pulsing bass, fuller
/// drums, a brassy lead) and the melody, one line a bar (see <see cref="MusicComposer"/>).
/// </summary>
internal sealed record Tune(float Bpm, int Root, int[][] Chords, int Passes, bool Driving, string[] Melody);
