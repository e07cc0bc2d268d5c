/*
 * Describes each sound effect as layers of tone and noise, and offers the set in two forms:
 * recipes from Recipes() and typed clips from the properties. When the class initialises,
 * Recipes() runs once to fill a private list; each property then looks its recipe up there by name
 * and keeps the clip made from it. The name string is the only link between a property and its
 * recipe, so the two must be changed together. A later call to Recipes() builds a new list from
 * the same values, so the catalogue and the clips start from the same names and layers.
 */
using LastPercent.Engine.Audio;
using static LastPercent.Engine.Audio.ToneLayer;

namespace LastPercent.Game.Art;

/// <summary>
/// The game's sounds, made from tones and noise by the host instead of shipped as files: a typed clip for each, and
/// the recipes the runtime's sound catalogue is given. A clip knows its length, so a playback ends on time headless.
/// </summary>
public static class GameSounds
{

    /// <summary>
    /// Pitches in hertz, in equal temperament with A4 at 440, so an octave up doubles the number:
    /// C5 at 523.25 becomes C6 at 1046.5. They are compile-time constants, so they are ready for
    /// the static initialisers below wherever they stand in the class.
    /// </summary>
    private const float C5 = 523.25f;
    private const float E5 = 659.25f;
    private const float G5 = 783.99f;
    private const float A5 = 880f;
    private const float B5 = 987.77f;
    private const float C6 = 1046.5f;
    private const float E6 = 1318.51f;
    private const float G6 = 1567.98f;

    /// <summary>
    /// Must stay above the clip properties. Static initialisers run in the order they are written,
    /// and each property searches this list through Clip; placed below them, it would still be null
    /// when the first clip is looked up, and the class would fail to initialise.
    /// </summary>
    private static readonly IReadOnlyList<SoundRecipe> _allRecipes = Recipes();

    public static AudioClip ButtonClick { get; } = Clip("button_click");

    /// <summary>
    /// Two rising sine notes: E6 lasts from 0 to 0.08 s and G6 enters at 0.07 s, so they overlap by
    /// 0.01 s and no silence falls between them.
    /// </summary>
    public static AudioClip KeyPickup { get; } = Clip("key_pickup");

    public static AudioClip Whoosh { get; } = Clip("whoosh");

    /// <summary>
    /// An arpeggio of C5, E5, G5 and C6 with a note every 0.12 s. The first three last 0.13 s, so
    /// each runs 0.01 s into the next; the final C6 has a quieter E6 above it, and both end at 0.36
    /// + 0.45 = 0.81 s.
    /// </summary>
    public static AudioClip WinJingle { get; } = Clip("win_jingle");

    /// <summary>
    /// A sine falling from 140 to 45 Hz gives the weight, and a noise layer that ends after 0.12 s
    /// gives the impact at its start.
    /// </summary>
    public static AudioClip LoseThud { get; } = Clip("lose_thud");

    /// <summary>
    /// B5 then E6, the second starting at 0.065 s while the first still has 0.005 s to run; moving
    /// one start time means checking the other note's length.
    /// </summary>
    public static AudioClip Coin { get; } = Clip("coin");

    /// <summary>
    /// A wavering saw plays until 0.3 s as the creak, then two sines each glide up an octave: 880
    /// to 1760 Hz from 0.28 s, and 1046.5 to 2093 Hz from 0.36 s.
    /// </summary>
    public static AudioClip ChestOpen { get; } = Clip("chest_open");

    /// <summary>
    /// The only recipe marked as looping. Its partials at 100, 200 and 300 Hz complete exactly that
    /// many cycles in the one-second clip; a partial at 100.5 Hz would end half a cycle out and
    /// break the join.
    /// </summary>
    public static AudioClip ChargingHum { get; } = Clip("charging_hum");

    public static AudioClip TimeBarTick { get; } = Clip("time_bar_tick");

    /// <summary>
    /// A sweep from 300 to 1200 Hz lasts 0.25 s, and the C6, E6 and G6 chord enters together at
    /// 0.22 s, just before the sweep ends, then rings until 0.72 s.
    /// </summary>
    public static AudioClip SkinUnlock { get; } = Clip("skin_unlock");

    public static AudioClip Swipe { get; } = Clip("swipe");

    public static AudioClip Jump { get; } = Clip("jump");

    /// <summary>
    /// A noise burst with three high sines starting at 0.01, 0.04 and 0.08 s; the staggered starts
    /// make them heard as separate shards, not as one chord.
    /// </summary>
    public static AudioClip GlassBreak { get; } = Clip("glass_break");

    /// <summary>The phone lands on a platform.</summary>
    public static AudioClip Land { get; } = Clip("land");

    /// <summary>A platform to avoid gives way.</summary>
    public static AudioClip PlatformCrumble { get; } = Clip("platform_crumble");

    /// <summary>A speed platform throws the phone far.</summary>
    public static AudioClip SpeedBoost { get; } = Clip("speed_boost");

    /// <summary>A swiped object freezes in place.</summary>
    public static AudioClip Freeze { get; } = Clip("freeze");

    /// <summary>Coins spent on a skin.</summary>
    public static AudioClip Purchase { get; } = Clip("purchase");

    /// <summary>An owned skin picked in a shop.</summary>
    public static AudioClip Select { get; } = Clip("select");

    /// <summary>A shop tab switched.</summary>
    public static AudioClip TabSwitch { get; } = Clip("tab_switch");

    /// <summary>A coin put on the runner's stack.</summary>
    public static AudioClip CoinStack { get; } = Clip("coin_stack");

    /// <summary>The win's confetti bursting.</summary>
    public static AudioClip ConfettiPop { get; } = Clip("confetti_pop");

    /// <summary>A tap in the time bar's green zone.</summary>
    public static AudioClip TimeBarHit { get; } = Clip("time_bar_hit");

    /// <summary>A tap outside the time bar's green zone.</summary>
    public static AudioClip TimeBarMiss { get; } = Clip("time_bar_miss");

    /// <summary>Every sound, newly made.</summary>
    public static IReadOnlyList<SoundRecipe> Recipes() =>
    [
        new("button_click", [new(Waveform.Square, 1400f, 900f, 0f, 0.035f, 0.35f, 0.001f, 0.03f)]),
        new("key_pickup", [Note(Waveform.Sine, E6, 0f, 0.08f, 0.5f), Note(Waveform.Sine, G6, 0.07f, 0.16f, 0.5f, 0.12f)]),
        new("whoosh", [new(Waveform.Noise, 400f, 2400f, 0f, 0.35f, 0.8f, 0.15f, 0.2f)]),
        new("win_jingle",
        [
            Note(Waveform.Triangle, C5, 0f, 0.13f, 0.55f),
            Note(Waveform.Triangle, E5, 0.12f, 0.13f, 0.55f),
            Note(Waveform.Triangle, G5, 0.24f, 0.13f, 0.55f),
            Note(Waveform.Triangle, C6, 0.36f, 0.45f, 0.6f, 0.35f),
            Note(Waveform.Sine, E6, 0.36f, 0.45f, 0.2f, 0.35f),
        ]),
        new("lose_thud",
        [
            new(Waveform.Sine, 140f, 45f, 0f, 0.35f, 0.9f, 0.002f, 0.25f),
            new(Waveform.Noise, 900f, 200f, 0f, 0.12f, 0.4f, 0.001f, 0.1f),
        ]),
        new("coin", [Note(Waveform.Square, B5, 0f, 0.07f, 0.3f, 0.01f), Note(Waveform.Square, E6, 0.065f, 0.28f, 0.3f, 0.22f)]),
        new("chest_open",
        [
            new(Waveform.Saw, 180f, 130f, 0f, 0.3f, 0.3f, 0.02f, 0.08f, VibratoRate: 18f, VibratoDepth: 0.06f),
            new(Waveform.Sine, A5, 2f * A5, 0.28f, 0.18f, 0.35f, 0.005f, 0.1f),
            new(Waveform.Sine, C6, 2f * C6, 0.36f, 0.22f, 0.3f, 0.005f, 0.15f),
        ]),

        // A whole number of cycles of every partial in one second, so the loop joins without a click.
        new("charging_hum",
        [
            new(Waveform.Sine, 100f, 100f, 0f, 1f, 0.35f, 0f, 0f),
            new(Waveform.Sine, 200f, 200f, 0f, 1f, 0.15f, 0f, 0f),
            new(Waveform.Triangle, 300f, 300f, 0f, 1f, 0.05f, 0f, 0f),
        ], loops: true),
        new("time_bar_tick", [new(Waveform.Sine, 2000f, 2000f, 0f, 0.018f, 0.45f, 0.001f, 0.012f)]),
        new("skin_unlock",
        [
            new(Waveform.Triangle, 300f, 1200f, 0f, 0.25f, 0.35f, 0.01f, 0.05f),
            Note(Waveform.Sine, C6, 0.22f, 0.5f, 0.35f, 0.4f),
            Note(Waveform.Sine, E6, 0.22f, 0.5f, 0.25f, 0.4f),
            Note(Waveform.Sine, G6, 0.22f, 0.5f, 0.2f, 0.4f),
        ]),
        new("swipe", [new(Waveform.Noise, 700f, 5000f, 0f, 0.18f, 0.7f, 0.05f, 0.1f)]),
        new("jump", [new(Waveform.Square, 280f, 720f, 0f, 0.16f, 0.3f, 0.003f, 0.08f)]),
        new("glass_break",
        [
            new(Waveform.Noise, 9000f, 3000f, 0f, 0.3f, 0.7f, 0.001f, 0.25f),
            new(Waveform.Sine, 3100f, 3000f, 0.01f, 0.35f, 0.2f, 0.001f, 0.3f),
            new(Waveform.Sine, 4400f, 4300f, 0.04f, 0.3f, 0.15f, 0.001f, 0.25f),
            new(Waveform.Sine, 5900f, 5800f, 0.08f, 0.25f, 0.12f, 0.001f, 0.2f),
        ]),
        new("land",
        [
            new(Waveform.Sine, 220f, 90f, 0f, 0.14f, 0.7f, 0.002f, 0.1f),
            new(Waveform.Noise, 1800f, 600f, 0f, 0.06f, 0.25f, 0.001f, 0.05f),
        ]),
        new("platform_crumble",
        [
            new(Waveform.Noise, 1200f, 250f, 0f, 0.45f, 0.5f, 0.005f, 0.3f),
            new(Waveform.Sine, 160f, 60f, 0.05f, 0.35f, 0.4f, 0.005f, 0.25f),
        ]),
        new("speed_boost",
        [
            new(Waveform.Square, 300f, 1400f, 0f, 0.22f, 0.28f, 0.003f, 0.08f),
            new(Waveform.Noise, 800f, 4000f, 0f, 0.25f, 0.35f, 0.02f, 0.12f),
        ]),
        new("freeze",
        [
            new(Waveform.Sine, 2600f, 3400f, 0f, 0.3f, 0.25f, 0.005f, 0.25f, VibratoRate: 30f, VibratoDepth: 0.03f),
            new(Waveform.Noise, 7000f, 9000f, 0f, 0.2f, 0.2f, 0.002f, 0.15f),
        ]),
        new("purchase",
        [
            Note(Waveform.Square, G5, 0f, 0.06f, 0.28f, 0.01f),
            Note(Waveform.Square, C6, 0.06f, 0.06f, 0.28f, 0.01f),
            Note(Waveform.Triangle, E6, 0.12f, 0.3f, 0.4f, 0.25f),
            new(Waveform.Noise, 6000f, 9000f, 0.12f, 0.2f, 0.12f, 0.002f, 0.15f),
        ]),
        new("select", [Note(Waveform.Sine, A5, 0f, 0.05f, 0.4f, 0.02f), Note(Waveform.Sine, E6, 0.045f, 0.12f, 0.4f, 0.1f)]),
        new("tab_switch", [new(Waveform.Triangle, 900f, 1300f, 0f, 0.06f, 0.35f, 0.002f, 0.04f)]),
        new("coin_stack", [Note(Waveform.Square, E6, 0f, 0.05f, 0.22f, 0.04f), new(Waveform.Noise, 5000f, 5000f, 0f, 0.03f, 0.15f, 0.001f, 0.02f)]),
        new("confetti_pop",
        [
            new(Waveform.Noise, 3000f, 800f, 0f, 0.12f, 0.5f, 0.001f, 0.1f),
            new(Waveform.Sine, 900f, 300f, 0f, 0.08f, 0.3f, 0.001f, 0.06f),
        ]),
        new("time_bar_hit", [Note(Waveform.Triangle, C6, 0f, 0.08f, 0.45f, 0.02f), Note(Waveform.Triangle, G6, 0.07f, 0.2f, 0.45f, 0.15f)]),
        new("time_bar_miss", [new(Waveform.Square, 330f, 180f, 0f, 0.28f, 0.3f, 0.005f, 0.15f)]),
    ];

    /// <summary>The clip of a sound above, with the length its recipe gives.</summary>
    private static AudioClip Clip(string name)
    {
        // Scans in list order and stops at the first match, so if two recipes shared a name the
        // later one would never become a clip. The scan runs once per property, during
        // initialisation, not on each read.
        foreach (var recipe in _allRecipes)
        {
            // The comparison is ordinal and case-sensitive, so "Coin" would not find "coin".
            if (recipe.Name == name)
            {
                return recipe.ToClip();
            }
        }

        // Turns a mistyped name into an early failure. Because the lookups run in static
        // initialisers, the exception reaches whoever first reads a clip wrapped in a
        // TypeInitializationException, and every clip is then unavailable, not just the misnamed
        // one.
        throw new KeyNotFoundException($"No game sound is named '{name}'.");
    }
}
