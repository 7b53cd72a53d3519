/*
 * Checks the playback state of an AudioSource and the calls it makes to an audio device. Most
 * tests use a null backend and step a 1/60 s clock, comparing the source's time with frames
 * divided by 60; the last swaps in a world whose backend records each device call as text and
 * compares the whole sequence. AudioListener's pause and volume are static, so the constructor
 * resets them before each test.
 */
using Brightvale.Engine.Audio;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>A device that writes down what it is told and plays nothing.</summary>
    private sealed class RecordingDevice : IAudioDevice
    {
        public readonly List<string> Calls = new();
        private int _next;
        public bool IsAvailable => true;
        /// <summary>
        /// Voice numbers start at 1, so a recorded call on voice 0 concerns no voice this device
        /// has created.
        /// </summary>
        public int CreateVoice(AudioClip clip) { Calls.Add("create " + clip.name); return ++_next; }
        public void DestroyVoice(int voice) => Calls.Add($"destroy {voice}");
        public void Play(int voice, float volume, float pitch, bool loop) => Calls.Add($"play {voice} v{volume:F2} p{pitch:F1}{(loop ? " loop" : "")}");
        public void Stop(int voice) => Calls.Add($"stop {voice}");
        public void Pause(int voice) => Calls.Add($"pause {voice}");
        public void Resume(int voice) => Calls.Add($"resume {voice}");
        public void SetVolume(int voice, float volume) => Calls.Add($"volume {voice} {volume:F2}");
        public void SetPitch(int voice, float pitch) => Calls.Add($"pitch {voice} {pitch:F1}");
        /// <summary>
        /// Answers false even for a voice that was just played, yet the device test expects the
        /// source to report that it is playing.
        /// </summary>
        public bool IsPlaying(int voice) => false;
        public void Update() { }
        public AudioClip? Decode(string name, byte[] data, string extension) => null;
    }

    private sealed class Backend : NullBackend
    {
        /// <summary>
        /// One instance for the backend's whole life, so the calls of all voices end up in one list
        /// in the order they were made.
        /// </summary>
        public readonly RecordingDevice Device = new();
        public override IAudioDevice Audio => Device;
    }

    /// <summary>
    /// 8000 samples at 8000 Hz: exactly one second, or 60 frames at normal pitch. The timings in
    /// these tests depend on that length.
    /// </summary>
    private readonly AudioClip _second = AudioClip.Create("Second", 8000, 1, 8000);

    public AudioSourceTests()
    {
        World.Create(new NullBackend(), new ManualFrameClock(1.0 / 60.0));
        AudioListener.pause = false;
        AudioListener.volume = 1f;
    }

    private AudioSource Make(bool loop = false, bool playOnAwake = false)
    {
        var go = new GameObject("Speaker");
        // Held inactive until the clip and flags are set, because playOnAwake takes effect when
        // the object becomes active and needs the clip by then.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = _second;
        s.loop = loop;
        s.playOnAwake = playOnAwake;
        go.SetActive(true);
        return s;
    }

    private static void Frames(int n)
    {
        for (var i = 0; i < n; i++) World.Current.Step();
    }

    [Fact]
    public void A_clip_plays_out_its_length_without_a_device()
    {
        var s = Make();
        Assert.False(s.isPlaying);
        s.Play();
        Assert.True(s.isPlaying);
        Frames(30);
        Assert.Equal(0.5f, s.time, 2);
        // Frame 59 is at 0.983 s, just short of the end; the two frames after it reach 61 and pass
        // it, which stops the source and rewinds its time to 0.
        Frames(29);
        Assert.True(s.isPlaying);
        Frames(2);
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void A_loop_goes_round_and_pitch_sets_the_pace()
    {
        var s = Make(loop: true);
        s.pitch = 2f;
        s.Play();
        Frames(45); // 0.75 s at double speed: 1.5 s of clip
        Assert.True(s.isPlaying);
        // 1.5 s into a 1 s clip wraps round to 0.5 s.
        Assert.Equal(0.5f, s.time, 2);
    }

    [Fact]
    public void Pause_holds_the_time_until_un_paused_and_stop_rewinds()
    {
        var s = Make();
        s.Play();
        Frames(12);
        s.Pause();
        var held = s.time;
        Assert.False(s.isPlaying);
        Frames(30);
        Assert.Equal(held, s.time);
        s.UnPause();
        Assert.True(s.isPlaying);
        Frames(6);
        // Six frames add 0.1 s to the held time, so the 30 paused frames must have counted for
        // nothing.
        Assert.Equal(held + 0.1f, s.time, 2);
        s.mute = true;
        Frames(6);
        Assert.True(s.isPlaying, "muted is still playing");
        s.Stop();
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void The_listener_pause_holds_every_source()
    {
        var s = Make(loop: true);
        s.Play();
        Frames(6);
        // Static and apart from the source's own Pause: the source is never told to pause, yet its
        // time must stand still and then go on from the same place.
        AudioListener.pause = true;
        var held = s.time;
        Frames(20);
        Assert.Equal(held, s.time);
        AudioListener.pause = false;
        Frames(6);
        Assert.Equal(held + 0.1f, s.time, 2);
    }

    [Fact]
    public void Play_on_wake_plays_whenever_the_object_becomes_active_and_deactivation_stops()
    {
        var s = Make(playOnAwake: true);
        Assert.True(s.isPlaying);
        s.gameObject.SetActive(false);
        Assert.False(s.isPlaying);
        s.gameObject.SetActive(true);
        Assert.True(s.isPlaying);
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void A_device_hears_the_volume_after_mute_and_listener()
    {
        var backend = new Backend();
        // Replaces the constructor's world before any source is made, so that the source plays
        // through the recording device.
        World.Create(backend, new ManualFrameClock(1.0 / 60.0));
        AudioListener.volume = 0.5f;
        var s = Make(loop: true);
        s.volume = 0.8f;
        s.Play();
        s.mute = true;
        s.Pause();
        s.UnPause();
        s.PlayOneShot(AudioClip.Create("Ding", 800, 1, 8000), 0.5f);
        Assert.True(s.isPlaying);
        s.Stop();
        Frames(10); // the one-shot (0.1 s) plays out
        Assert.False(s.isPlaying);
        var calls = backend.Device.Calls;
        // The first play gets 0.8 × 0.5 = 0.40 from source and listener; muting sends 0 to the
        // live voice, and the one-shot starts at 0 because the source is still muted. Stop keeps
        // voice 1, whereas the one-shot's voice 2 is destroyed once it has played out. The filter
        // removes only volume and pitch calls on voice 0, so any extra call on a real voice fails
        // the test.
        Assert.Equal(new[] { "create Second", "play 1 v0.40 p1.0 loop", "volume 1 0.00", "pause 1", "resume 1", "create Ding", "play 2 v0.00 p1.0", "stop 1", "destroy 2" },
            calls.Where(c => !c.StartsWith("volume 0") && !c.StartsWith("pitch 0")).ToArray());
    }
}
