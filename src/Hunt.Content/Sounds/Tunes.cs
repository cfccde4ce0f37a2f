namespace Hunt.Content.Sounds;

/// <summary>The three tunes: the town, the field and the battle.</summary>
internal static class Tunes
{
    /// <summary>A major, I-vi-IV-V, a call in the first four bars and its answer in the next four.</summary>
    public static readonly Tune Town = new(84, 57, [[0, 4, 7], [9, 12, 16], [5, 9, 12], [7, 11, 14]], 2, false,
    [
        "12 - 11 9 7 - 4 -",
        "9 - 12 - 16 - 14 12",
        "14 - 12 - 9 - 5 -",
        "11 - - 9 7 - - .",
        "4 - 7 - 12 - 11 12",
        "16 - - 14 12 - 9 -",
        "9 - 12 14 16 - 14 12",
        "11 - - - 7 - - .",
    ]);

    /// <summary>D minor, i-VI-III-VII, slow and sparse with long held notes.</summary>
    public static readonly Tune Field = new(76, 50, [[0, 3, 7], [8, 12, 15], [3, 7, 10], [10, 14, 17]], 2, false,
    [
        "12 - - - 15 - 14 12",
        "10 - - - - - . .",
        "15 - 17 - 19 - 17 15",
        "14 - - - - - . .",
        "12 - 14 15 17 - 15 14",
        "12 - - - 10 - . .",
        "7 - 10 - 12 - 15 -",
        "14 - - - - - - .",
    ]);

    /// <summary>E minor, i-i-VI-VII, four passes of a punchy riff that climbs on its second time.</summary>
    public static readonly Tune Battle = new(132, 52, [[0, 3, 7], [0, 3, 7], [8, 12, 15], [10, 14, 17]], 4, true,
    [
        "12 - 10 12 15 - 12 10",
        "7 - - 10 12 - - .",
        "8 - 12 - 15 - 12 8",
        "10 - 14 - 17 - 14 10",
        "12 - 15 - 19 - 17 15",
        "12 - - 10 7 - - .",
        "8 - 7 - 8 - 12 -",
        "14 - - - 10 - 14 -",
    ]);
}
