/*
 * Drives the audio manager through pooled sounds, cross-fading music, mute switches and the
 * built-in library, along with the components that play audio on their own. The clock moves 0.02 s
 * per frame, so frame counts stand for times: five frames make a tenth of a second. Sounds come
 * from templates registered under the resource paths the manager looks up. Tests start something,
 * advance frames, then inspect audio sources, stored preferences or log lines.
 */
using Brightvale.Engine.Assets;
using Brightvale.Engine.Audio;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Audio;
using Brightvale.Framework.Pools;

namespace Brightvale.Tests.Framework.Audio;

public class AudioManagerTests : PreferenceTestWorld
{
    private readonly AudioManager _audio;

    public AudioManagerTests()
    {
        Clock.Step = 0.02; // fifty frames a second
        _audio = AudioManager.Instance!;
        // A beep of half a second and songs of four seconds: the beep can end within a test, while
        // the songs outlast the fades.
        Resources.RegisterTemplate("AudioPrefabs/TestBeep", () => Sound("TestBeep", 0.5f));
        Resources.RegisterTemplate("MusicPrefabs/TestSong", () => Sound("TestSong", 4f));
        Resources.RegisterTemplate("MusicPrefabs/TestOther", () => Sound("TestOther", 4f));
        // A source without a clip, for the missing-clip case.
        Resources.RegisterTemplate("AudioPrefabs/TestSilent", () => new GameObject("TestSilent").AddComponent<AudioSource>().gameObject);
    }

    public override void Dispose()
    {
        // The framework is destroyed and given a frame to go away before the base class cleans up.
        FrameworkManager.Destroy();
        Frames(1);
        base.Dispose();
    }

    /// <summary>
    /// Builds a sound template that stays silent until something plays it. The clip length is given
    /// in samples, so 0.5 s at 8000 per second is 4000. The volume of 0.8 is the level a music fade
    /// must end at.
    /// </summary>
    private static GameObject Sound(string name, float seconds)
    {
        var go = new GameObject(name);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.volume = 0.8f;
        source.clip = AudioClip.Create(name, (int)(seconds * 8000), 1, 8000);
        return go;
    }

    private int PooledPlaying() =>
        EngineObject.FindObjectsOfType<AudioScript>().Count(s => s.IsPoolObj && s.Source!.isPlaying);

    [Fact]
    public void OneSoundNamePlaysAtMostOncePerTenthOfARealSecond()
    {
        Assert.NotNull(_audio.PlayPool("TestBeep"));
        Frames(2); // 0.04 s
        Assert.Null(_audio.PlayPool("TestBeep"));
        var stored = _audio.AudioCreateMap["TestBeep"];
        Frames(3); // 0.1 s after the first: not yet more
        Assert.Null(_audio.PlayPool("TestBeep"));
        Assert.Equal(stored, _audio.AudioCreateMap["TestBeep"]); // a refusal keeps the time
        // The sixth frame brings the gap to 0.12 s, past the limit. Had the refusals renewed the
        // stored time, this play would be refused as well.
        Frames(1);
        Assert.NotNull(_audio.PlayPool("TestBeep"));

        // the gap is real time: a stopped game clock does not change it
        Time.timeScale = 0f;
        // The time scale is static, so it is restored in `finally`; a failed assertion would
        // otherwise leave the clock stopped for later tests.
        try
        {
            Frames(6);
            Assert.NotNull(_audio.PlayPool("TestBeep"));
        }
        finally { Time.timeScale = 1f; }
    }

    [Fact]
    public void PooledSoundsPlayAfterTheirDelayAndGoBackToThePool()
    {
        var script = _audio.PlayPool("TestBeep", 0.1f)!;
        Assert.True(script.IsPoolObj);
        // Three frames are 0.06 s, short of the 0.1 s delay; five more reach 0.16 s and the sound
        // is running. After thirty more, at 0.76 s, the clip that ended near 0.6 s has been
        // returned and its object is inactive.
        Frames(3);
        Assert.False(script.Source!.isPlaying);
        Frames(5);
        Assert.True(script.Source.isPlaying);
        Frames(30); // the half-second clip has played
        Assert.False(script.gameObject.activeSelf);

        Frames(5);
        var again = _audio.PlayPool("TestBeep", 0.2f)!;
        Assert.Same(script, again); // reused from the pool
        // The reused script must not keep its old 0.1 s delay: it is silent at 0.1 s and playing
        // at 0.26 s, past the new 0.2 s.
        Frames(5);
        Assert.False(again.Source!.isPlaying); // waits the second play's delay
        Frames(8);
        Assert.True(again.Source.isPlaying);
    }

    [Fact]
    public void MutingTheSoundStopsOnlyNewSoundsAndIsStoredAndAnnounced()
    {
        var heard = new List<object?>();
        FrameworkManager.Register(AudioManager.KeyAudioMuted, this, (_, data) => heard.Add(data));
        var playing = _audio.PlayPool("TestBeep")!;
        Frames(1);
        _audio.SetAudioMuted(true);
        Assert.True(_audio.IsAudioMuted);
        // The fallback is the opposite of the expected value, here and at the end of the test, so
        // a missing entry cannot pass for a stored one.
        Assert.Equal(1, Brightvale.Engine.Storage.PreferenceStore.GetInt("AudioMuted", 0));
        Assert.Empty(heard); // delivered on the next frame
        Frames(10);
        Assert.Equal([true], heard);
        Assert.True(playing.Source!.isPlaying);
        Assert.Null(_audio.PlayPool("TestBeep"));
        _audio.Play("TestBeep");
        // The one script left is the sound started before muting; the refused calls created none.
        Assert.Single(EngineObject.FindObjectsOfType<AudioScript>());
        _audio.SetAudioMuted(false);
        Assert.False(_audio.IsAudioMuted);
        Assert.Equal(0, Brightvale.Engine.Storage.PreferenceStore.GetInt("AudioMuted", 1));
    }

    [Fact]
    public void MusicCrossFadesAndMutingPausesIt()
    {
        _audio.PlayMusic("TestSong", false, true, 1f);
        var first = _audio.MusicScript!;
        Assert.True(_audio.IsSameMusic("TestSong"));
        Assert.False(_audio.IsSameMusic("TestOther"));
        Frames(25);
        Assert.True(first.Source!.isPlaying);
        // Twenty-five frames are 0.5 s of a 1 s fade, so about 0.4 is expected; the range allows
        // for a frame or so of offset.
        Assert.InRange(first.Source.volume, 0.3f, 0.5f); // half way up to 0.8
        Frames(30);
        Assert.Equal(0.8f, first.Source.volume, 3);

        var template = _audio.LastMusicObj;
        // The overload taking a template recognises the current piece as well, and keeps its
        // script instead of restarting it.
        _audio.PlayMusic(template, false, true, 1f);
        Assert.Same(first, _audio.MusicScript); // already playing

        _audio.PlayMusic("TestOther", false, true, 1f);
        var second = _audio.MusicScript!;
        Assert.NotSame(first, second);
        Frames(25);
        // The engine's truth test on an object turns false once it is destroyed, so this says the
        // old piece still exists and is fading. Ten frames past the 1 s fade it is gone.
        Assert.True(first && first.Source!.volume < 0.8f);
        Frames(35);
        Assert.False(first); // faded out and gone
        Assert.True(second.Source!.isPlaying);

        _audio.SetMusicMuted(true);
        // Muting pauses the running piece and unmuting resumes it, without using the source's own
        // `mute` flag.
        Assert.False(second.Source.isPlaying);
        Assert.Equal(1, Brightvale.Engine.Storage.PreferenceStore.GetInt("MusicMuted", 0));
        _audio.SetMusicMuted(false);
        Assert.True(second.Source.isPlaying);
        Assert.False(second.Source.mute);
    }

    [Fact]
    public void APieceStartedWhileMusicIsMutedPlaysMutedAndKillForgetsIt()
    {
        _audio.SetMusicMuted(true);
        _audio.PlayMusic("TestSong", false, true, 0f);
        Frames(2);
        var script = _audio.MusicScript!;
        // Unlike a piece already running, which is paused, one started under mute does play, with
        // its source muted.
        Assert.True(script.Source!.mute);
        Assert.True(script.Source.isPlaying);
        _audio.MusicKill(0f);
        // The manager drops its references at once, while the object itself disappears a frame
        // later.
        Assert.Null(_audio.MusicScript);
        Assert.Null(_audio.LastMusicObj);
        Frames(1);
        Assert.False(script);
    }

    [Fact]
    public void TheDefaultFlagSkipsThePieceAlreadyPlaying()
    {
        _audio.PlayMusic("TestSong", true, true, 0f);
        Assert.Equal("TestSong", _audio.DefaultMusic);
        var first = _audio.MusicScript;
        // After a kill the same name starts a new script, although it is still the default. The
        // third call finds the piece playing and leaves it alone.
        _audio.MusicKill(0f);
        _audio.PlayMusic("TestSong", true, true, 0f);
        var second = _audio.MusicScript;
        Assert.NotSame(first, second);
        _audio.PlayMusic("TestSong", true, true, 0f);
        Assert.Same(second, _audio.MusicScript);
    }

    [Fact]
    public void MissingSoundsAndClipsPlayNothing()
    {
        _audio.Play("NoSuchSound");
        Assert.True(LogLines.Contains("AudioManager Play() path not found:\nNoSuchSound"));
        _audio.PlayPool("NoSuchSound");
        Assert.True(LogLines.Contains("AudioSingleton PlayPool() path not found:\nNoSuchSound"));
        _audio.PlayMusic("NoSuchSong", false, true, 1f);
        Assert.True(LogLines.Contains("AudioSingleton PlayMusic() path not found:\nNoSuchSong"));
        Assert.Null(_audio.PlayPool(""));

        // The message names the `(Clone)`, so the clip is checked on the instantiated copy and not
        // on the template.
        Assert.Null(_audio.Play(Resources.Load<GameObject>("AudioPrefabs/TestSilent")));
        Assert.True(LogLines.Contains("Missing audio clip: TestSilent(Clone)"));
    }

    [Fact]
    public void TheBuiltInSoundsAndTunesHaveClips()
    {
        // Effects must be short and play once, tunes must be long and loop; a library entry
        // outside these bounds fails with its name in the message.
        foreach (var name in AudioLibrary.SoundNames)
        {
            var source = Resources.Load<GameObject>("AudioPrefabs/" + name)!.GetComponent<AudioSource>()!;
            Assert.True(source.clip!.length is > 0.02f and < 2f, name);
            Assert.False(source.loop);
        }
        foreach (var name in AudioLibrary.MusicNames)
        {
            var source = Resources.Load<GameObject>("MusicPrefabs/" + name)!.GetComponent<AudioSource>()!;
            Assert.True(source.clip!.length > 5f, name);
            Assert.True(source.loop);
        }
        Assert.Contains("UIClick", AudioLibrary.SoundNames);
        Assert.Contains("Bgm_OldStreet", AudioLibrary.MusicNames);
    }

    [Fact]
    public void AudioPlayersFollowTheirSwitchOnTheNextFrame()
    {
        var template = Sound("Chime", 1f).GetComponent<AudioSource>()!;
        var holder = new GameObject("Speaker");
        // Kept inactive while the fields are filled, because the player makes its source when it
        // is enabled and needs the prefab by then.
        holder.SetActive(false);
        var player = holder.AddComponent<AudioPlayer>();
        player.SourcePrefab = template;
        player.Type = AudioPlayer.EType.Music;
        holder.SetActive(true);
        Assert.True(player.SourceInstance!.isPlaying);
        Assert.False(player.SourceInstance.mute);
        _audio.SetAudioMuted(true);
        Frames(1);
        Assert.False(player.SourceInstance.mute); // a music player ignores the sound switch
        _audio.SetMusicMuted(true);
        Frames(1);
        Assert.True(player.SourceInstance.mute);

        // Added to an active object, the component wakes before a prefab can be set, so it logs
        // the lack and has no source.
        var lonely = new GameObject("Lonely").AddComponent<AudioPlayer>();
        Assert.Null(lonely.SourceInstance);
        Assert.True(LogLines.Contains("Lonely Source Prefab is null"));
    }

    [Fact]
    public void APlayAudioObjectPlaysEachTimeItIsEnabled()
    {
        var go = new GameObject("Door");
        go.SetActive(false);
        var sound = go.AddComponent<PlayAudioObject>();
        sound.AudioName = "TestBeep";
        go.SetActive(true);
        Assert.Single(EngineObject.FindObjectsOfType<AudioScript>());
        // Ten frames are 0.2 s, enough to pass the tenth-of-a-second gap for one name; without
        // them the second enabling would be refused. The half-second beep is still playing then,
        // so a second script is needed and two are found.
        Frames(10);
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(2, EngineObject.FindObjectsOfType<AudioScript>().Length);
        Assert.NotNull(ObjectPoolManager.Instance.GetPool(Resources.Load<GameObject>("AudioPrefabs/TestBeep")));
    }
}
