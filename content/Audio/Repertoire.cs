/*
 * Holds the music as data: each tune names its scene, a mode, two instruments, a step, a drum
 * pattern and a melody written as text. AudioSet walks the list and uses the scene as the file
 * name, so renaming a scene renames its output.
 */
using static Zelk.Content.Strings;

namespace Zelk.Content;

/// <summary>The music of each scene: lively in the menus and the search, sparse at the tables, where it is heard for hours.</summary>
static class Repertoire
{
    /// <summary>
    /// Each mode lists seven degrees in semitones above its first note, rising and staying below
    /// the octave at 12. A half is a quarter tone: 1.5 in Shur lies midway between a semitone and a
    /// whole tone.
    /// </summary>
    static readonly double[] Mahur = [0, 2, 4, 5, 7, 9, 11];
    static readonly double[] Rast = [0, 2, 4, 5, 7, 9, 10];
    static readonly double[] Shur = [0, 1.5, 3, 5, 7, 8, 10];
    static readonly double[] Nava = [0, 2, 3, 5, 7, 8.5, 10];
    static readonly double[] Esfahan = [0, 2, 3, 5, 7, 8.5, 11];
    static readonly double[] Homayun = [0, 1.5, 4, 5, 7, 8, 10];
    static readonly double[] Chahargah = [0, 1.5, 4, 5, 7, 8.5, 11];

    /// <summary>
    /// Static initialisers run in the order they are written, so this list must stay below the
    /// modes; above them, each tune would receive null for its mode. In each tune the groups of the
    /// melody are exactly as long as the drum pattern: "home" has six drum characters and groups of
    /// six such as "5-55-4". Keep the two equal when editing, with dots and dashes counted as
    /// characters.
    /// </summary>
    public static IReadOnlyList<Tune> Tunes { get; } =
    [
        new("auth", Esfahan, Santur, Harp, Step: 0.32, Drum: "......",
            Melody: "1-35-- 4345-. 6-54-3 2---.. 2-34-5 432z-. 1232-z 1---.."),
        new("home", Esfahan, Santur, Setar, Step: 0.23, Drum: "T.,b.,",
            Melody: "5-55-4 5-65-. 4-43-4 5---.. 8-78-7 6-54-5 6545-3 2---.. 3-45-4 3-21-2 3212-z 1---.."),
        new("shop", Mahur, Santur, Oud, Step: 0.19, Drum: "T,bT.b",
            Melody: "1-35-5 6545-3 4-24-6 5---.. 8-87-6 5-65-3 4322-3 1---.. 5-85-3 4-64-2 3212-z 1-1..."),
        new("profile", Nava, Setar, Harp, Step: 0.3, Drum: "T.....",
            Melody: "4-34-5 4---.. 3-23-4 2---.. 5-75-4 3-45-. 4-32-z 1---.."),
        new("social", Rast, Oud, Santur, Step: 0.22, Drum: "T.b,T.b.",
            Melody: "3-345-5- 6-543-.. 4-456-4- 5---.... 7-765-6- 5-434-2- 3-212-z- 1---...."),
        new("settings", Mahur, Harp, Harp, Step: 0.36, Drum: "......",
            Melody: "3-5-8- 5---.. 4-6-4- 2---.. 3-5-3- 4-2-z- 1---.."),
        new("rooms", Homayun, Setar, Santur, Step: 0.22, Drum: "T.,Tb.",
            Melody: "1-34-5 5-43-4 5-65-4 3---.. 4-56-7 8-76-5 4543-2 1---.. 4-32-3 1-.1.."),
        new("matching-mint", Rast, Santur, Oud, Step: 0.18, Drum: "T,b,T,b,",
            Melody: "1.151.35 4.343.2. 1.151.35 6.545-.. 8.787.65 6.565.43 4.543.2z 1.1.5..."),
        new("matching-azure", Shur, Setar, Santur, Step: 0.18, Drum: "T.,bT,b.",
            Melody: "1.134.4. 5434-.3. 1.134.5. 7654-... 5.578.7. 6.545.4. 3.432.z. 1.1.1..."),
        new("matching-violet", Chahargah, Santur, Oud, Step: 0.16, Drum: "T,bT,b",
            Melody: "1.15.5 6545.. 1.15.5 6786.5 8.87.6 5.65.4 3454.3 2321.. 5.43.2 1.11.."),
        new("table-mint", Rast, Oud, Harp, Step: 0.34, Drum: "T...,...",
            Melody: "1-3-5-.. 6-5-3-.. 4-323-.. 2-...... 5-6-7-6- 5-..4-3- 4-2-z-2- 1-......"),
        new("table-azure", Nava, Harp, Santur, Step: 0.36, Drum: "........",
            Melody: "5---4-5- 7-5-.... 4---3-4- 2-...... 3-4-5-8- 7-5-4-.. 3-2-z-2- 1-......"),
        new("table-violet", Homayun, Santur, Oud, Step: 0.33, Drum: "T..,..b.",
            Melody: "5---..45 6-5-4-.. 3-4-543- 2-...... 4-5-7-8- 6---5-.. 4-3-232- 1-......"),
        new("table-tutorial", Mahur, Harp, Santur, Step: 0.34, Drum: "T..,..",
            Melody: "1-23-. 5-3-.. 4-32-. 5-.... 6-54-. 5-31-. 2-32-z 1-...."),
    ];
}
