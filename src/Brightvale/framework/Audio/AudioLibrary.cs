/*
 * Supplies the game's sounds and music as templates that AudioManager looks up through Resources
 * by path. Two tables map a name to a function that makes its clip; RegisterAll, called from
 * AudioManager's Awake, and Add register a template factory for each name. When such a factory
 * runs, it asks ClipOf for the clip, which prefers a packaged file and otherwise calls the table's
 * function. Tone and Tune turn notes into clips through a ToneBuilder. The tables are static, so
 * added entries last for the whole process.
 */
using Brightvale.Engine.Assets;
using Brightvale.Engine.Audio;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Audio;

/// <summary>
/// The packaged sound and music templates ("AudioPrefabs/" and "MusicPrefabs/" + name): an
/// object named after the sound with an audio source holding its clip. A clip comes from a file
/// under "Audio/" (WAV or OGG) when one exists, else it is generated in code. Further sounds
/// can be added before their first use.
/// </summary>
public static class AudioLibrary
{
    /// <summary>
    /// Sounds and music share this folder, so a file here named after a key replaces the generated
    /// clip in whichever table holds that key.
    /// </summary>
    public const string ClipFolder = "Audio/";

    /// <summary>
    /// The values are functions, so no samples are computed until a template asks for its clip.
    /// Notes may overlap: LevelUp starts its notes at 0, 0.1, 0.2 and 0.3 s, and the first three
    /// last 0.12 s, so each runs into the next. The name given to Tone must match the key, since it
    /// becomes the clip's name.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Sounds = new(StringComparer.Ordinal)
    {
        ["UIClick"] = () => Tone("UIClick", b => b.Note(0f, 0.06f, 1046f, Waveform.Sine, Envelope.Pluck, 0.5f)),
        ["UICancel"] = () => Tone("UICancel", b => b.Note(0f, 0.14f, 660f, Waveform.Triangle, Envelope.Pluck, 0.5f, 440f)),
        ["UIOpen"] = () => Tone("UIOpen", b => b.Note(0f, 0.16f, 523f, Waveform.Triangle, Envelope.Soft, 0.4f, 784f)),
        ["UIClosed"] = () => Tone("UIClosed", b => b.Note(0f, 0.16f, 784f, Waveform.Triangle, Envelope.Soft, 0.4f, 523f)),
        ["UIEnter"] = () => Tone("UIEnter", b => b
            .Note(0f, 0.12f, ToneBuilder.Pitch(3), Waveform.Sine, Envelope.Pluck, 0.45f)
            .Note(0.09f, 0.2f, ToneBuilder.Pitch(7), Waveform.Sine, Envelope.Pluck, 0.45f)),
        ["TakePhoto"] = () => Tone("TakePhoto", b => b
            .Noise(0f, 0.05f, Envelope.Pluck, 0.5f)
            .Note(0.04f, 0.08f, 1800f, Waveform.Square, Envelope.Pluck, 0.15f)
            .Noise(0.09f, 0.12f, Envelope.Pluck, 0.3f)),
        ["Coin"] = () => Tone("Coin", b => b
            .Note(0f, 0.08f, ToneBuilder.Pitch(14), Waveform.Square, Envelope.Pluck, 0.25f)
            .Note(0.07f, 0.25f, ToneBuilder.Pitch(19), Waveform.Square, Envelope.Pluck, 0.25f)),
        ["LevelUp"] = () => Tone("LevelUp", b => b
            .Note(0f, 0.12f, ToneBuilder.Pitch(3), Waveform.Triangle, Envelope.Pluck, 0.4f)
            .Note(0.1f, 0.12f, ToneBuilder.Pitch(7), Waveform.Triangle, Envelope.Pluck, 0.4f)
            .Note(0.2f, 0.12f, ToneBuilder.Pitch(10), Waveform.Triangle, Envelope.Pluck, 0.4f)
            .Note(0.3f, 0.4f, ToneBuilder.Pitch(15), Waveform.Triangle, Envelope.Soft, 0.4f)),
        ["RankUp"] = () => Tone("RankUp", b => b
            .Note(0f, 0.14f, ToneBuilder.Pitch(7), Waveform.Triangle, Envelope.Pluck, 0.4f)
            .Note(0.12f, 0.14f, ToneBuilder.Pitch(12), Waveform.Triangle, Envelope.Pluck, 0.4f)
            .Note(0.24f, 0.55f, ToneBuilder.Pitch(19), Waveform.Sine, Envelope.Soft, 0.45f)
            .Note(0.24f, 0.55f, ToneBuilder.Pitch(12), Waveform.Triangle, Envelope.Soft, 0.25f)),
        ["Reward"] = () => Tone("Reward", b => b
            .Note(0f, 0.1f, ToneBuilder.Pitch(12), Waveform.Sine, Envelope.Pluck, 0.35f)
            .Note(0.08f, 0.1f, ToneBuilder.Pitch(16), Waveform.Sine, Envelope.Pluck, 0.35f)
            .Note(0.16f, 0.35f, ToneBuilder.Pitch(19), Waveform.Sine, Envelope.Soft, 0.35f)
            .Noise(0.16f, 0.2f, Envelope.Pluck, 0.06f)),
        ["TierUp"] = () => Tone("TierUp", b => b
            .Noise(0f, 0.35f, Envelope.Soft, 0.12f)
            .Note(0f, 0.5f, ToneBuilder.Pitch(0), Waveform.Saw, Envelope.Soft, 0.2f, ToneBuilder.Pitch(12))
            .Note(0.45f, 0.12f, ToneBuilder.Pitch(12), Waveform.Triangle, Envelope.Pluck, 0.4f)
            .Note(0.55f, 0.6f, ToneBuilder.Pitch(24), Waveform.Sine, Envelope.Soft, 0.4f)),
        ["Sfx_BossShow"] = () => Tone("Sfx_BossShow", b => b
            .Note(0f, 0.9f, 82f, Waveform.Saw, Envelope.Soft, 0.45f, 164f)
            .Noise(0f, 0.5f, Envelope.Soft, 0.2f)
            .Note(0.5f, 0.5f, 110f, Waveform.Square, Envelope.Pluck, 0.3f)),
    };

    /// <summary>
    /// Kept apart from Sounds because the table decides the template folder, looping and volume.
    /// AudioManager.PlayMusic compares the playing clip's name with the requested name to avoid
    /// restarting the default music, so the name passed to Tune must equal the key.
    /// </summary>
    private static readonly Dictionary<string, Func<AudioClip>> Music = new(StringComparer.Ordinal)
    {
        // three night-market tunes on a pentatonic scale, each a seamless loop
        ["Bgm_OldStreet"] = () => Tune("Bgm_OldStreet", 96f, -9, [0, 2, 4, 7, 4, 2, 0, -3, 0, 2, 4, 9, 7, 4, 2, 0]),
        ["Bgm_Riverside"] = () => Tune("Bgm_Riverside", 84f, -7, [4, 7, 9, 7, 4, 2, 4, 0, 2, 4, 7, 4, 2, 0, -3, 0]),
        ["Bgm_LanternSea"] = () => Tune("Bgm_LanternSea", 72f, -12, [0, 4, 7, 12, 9, 7, 4, 2, 0, 2, 4, 7, 9, 7, 4, 0]),
        // the boss stage: quicker and higher, on the same scale
        ["Bgm_BossStage"] = () => Tune("Bgm_BossStage", 132f, -5, [0, 0, 7, 4, 9, 7, 4, 0, 2, 2, 9, 7, 12, 9, 7, 4]),
    };

    /// <summary>
    /// Set on the first RegisterAll and not cleared, so a later AudioManager in the same process
    /// does not register the templates again.
    /// </summary>
    private static bool _registered;

    /// <summary>Registers every known sound and music template (once per process).</summary>
    public static void RegisterAll()
    {
        if (_registered) return;
        _registered = true;
        // Clip files are loaded through Resources in ClipOf, so the loader has to be in place
        // before a template is made.
        AudioClip.RegisterResourceLoader();
        foreach (var name in Sounds.Keys) RegisterTemplate(AudioManager.DefaultAudioAssetPath, name, false);
        foreach (var name in Music.Keys) RegisterTemplate(AudioManager.DefaultMusicAssetPath, name, true);
    }

    /// <summary>Adds a sound (or music) made in code under a name, with its template.</summary>
    public static void Add(string name, Func<AudioClip> make, bool isMusic = false)
    {
        (isMusic ? Music : Sounds)[name] = make;
        // The maker is stored before this, and ClipOf looks it up by name only when the template
        // is made. Adding an existing name replaces its maker, but a file of that name under the
        // clip folder still wins.
        RegisterTemplate(isMusic ? AudioManager.DefaultMusicAssetPath : AudioManager.DefaultAudioAssetPath, name, isMusic);
    }

    /// <summary>The names with a template.</summary>
    public static IEnumerable<string> SoundNames => Sounds.Keys;

    /// <summary>
    /// A live view of the table: calling Add with a new name while looping over it makes the
    /// enumeration throw.
    /// </summary>
    public static IEnumerable<string> MusicNames => Music.Keys;

    private static void RegisterTemplate(string folder, string name, bool isMusic) =>
        Resources.RegisterTemplate(folder + name, () =>
        {
            // The object's name matters to AudioManager: PlayPool limits replays by it, and
            // IsSameMusic compares it, with or without "(Clone)", to the music asked for.
            var go = new GameObject(name);
            var source = go.AddComponent<AudioSource>();
            // A copy must not sound by itself, because AudioManager adds the AudioScript and hands
            // it the delay and pitch only after copying.
            source.playOnAwake = false;
            // Only a default for music: AudioManager.PlayMusic overwrites it on the copy with the
            // caller's choice.
            source.loop = isMusic;
            source.volume = isMusic ? 0.5f : 1f;
            source.clip = ClipOf(name, isMusic);
            return go;
        });

    /// <summary>
    /// Gives null when there is neither a file nor a maker, or when the maker throws; the template
    /// is then still made, with a source that has no clip, so one bad sound does not stop the
    /// caller.
    /// </summary>
    private static AudioClip? ClipOf(string name, bool isMusic)
    {
        var file = Resources.TryLoad<AudioClip>(ClipFolder + name);
        if (file is not null) return file;
        var table = isMusic ? Music : Sounds;
        if (!table.TryGetValue(name, out var make)) return null;
        try { return make(); }
        catch (Exception e)
        {
            Log.Exception($"[Audio] Making the sound {name} failed", e);
            return null;
        }
    }

    private static AudioClip Tone(string name, Func<ToneBuilder, ToneBuilder> notes) => notes(new ToneBuilder()).Build(name);

    /// <summary>A melody over a soft bass, one note a beat, two bars of eight; the loop keeps its beat.</summary>
    private static AudioClip Tune(string name, float bpm, int key, int[] melody)
    {
        // Seconds per beat: at 96 bpm it is 0.625, so the sixteen notes of Bgm_OldStreet fill 10
        // s.
        var beat = 60f / bpm;
        var b = new ToneBuilder();
        for (var i = 0; i < melody.Length; i++)
        {
            var at = i * beat;
            // Each note lasts nine tenths of its beat (0.5625 s at 96 bpm), leaving a short gap
            // before the next. The melody numbers are offsets from the key.
            b.Note(at, beat * 0.9f, ToneBuilder.Pitch(key + melody[i]), Waveform.Triangle, Envelope.Pluck, 0.28f);
            if (i % 4 == 0)
            {
                // The bass changes every four beats, alternating between the key and five steps
                // above it, both 24 steps down: for i = 0, 4, 8, 12 the root is 0, 5, 0, 5, which
                // with key -9 gives pitches -33, -28, -33, -28.
                var root = i / 4 % 2 == 0 ? 0 : 5;
                b.Note(at, beat * 3.8f, ToneBuilder.Pitch(key - 24 + root), Waveform.Sine, Envelope.Soft, 0.3f);
            }
            // A short noise tick on every second beat marks the rhythm.
            if (i % 2 == 1) b.Noise(at, 0.04f, Envelope.Pluck, 0.05f);
        }
        // The last notes stop short of the final beat's end: at 96 bpm the melody ends at 9.9375 s
        // and the bass at 9.875 s. Padding to the full 10 s keeps the restart on the beat when the
        // clip loops.
        b.PadTo(melody.Length * beat);
        return b.Build(name);
    }
}
