/*
 * Plays clips through raylib, mapping each voice's integer id to its own loaded sound and its
 * loop, playing and paused flags. CreateVoice converts the samples and hands out the id, and the
 * control calls ignore ids they do not find. Update must be called regularly, because it restarts
 * loops and marks ended one-shots as finished. Decode stands apart from the voices and turns file
 * bytes into a clip. Dispose releases the remaining voices but does not close the audio device.
 */
using Brightvale.Engine.Audio;
using Brightvale.Engine.Core;
using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// Sound through raylib: one raylib sound per voice, loops restarted as they end. When the
/// device did not open (a virtual screen has none) every call does nothing; decoding files
/// works either way.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private sealed class Voice
    {
        public Sound Sound;
        public bool Loop;
        /// <summary>
        /// Set by Play, and cleared by Stop or once Update sees a one-shot's end, so it can lag
        /// behind the device; IsPlaying asks raylib instead.
        /// </summary>
        public bool Playing;
        public bool Paused;
    }

    private readonly Dictionary<int, Voice> _voices = new();
    private int _next;

    /// <inheritdoc />
    public bool IsAvailable => R.IsAudioDeviceReady();

    /// <inheritdoc />
    public int CreateVoice(AudioClip clip)
    {
        // Ids start at 1, so 0 means no voice, and later calls given 0 find nothing and return.
        if (!IsAvailable || clip.samples == 0) return 0;
        var src = clip.Samples;
        var pcm = new short[src.Length];
        // Clamped before the cast so samples beyond full scale do not wrap: 1.5 becomes 32767, and
        // 0.5 gives 16383.5, rounded to 16384.
        for (var i = 0; i < src.Length; i++) pcm[i] = (short)Math.Clamp(MathF.Round(src[i] * 32767f), -32768f, 32767f);
        Sound sound;
        // The pin need only last through the load, as raylib copies the samples into a buffer of
        // its own.
        fixed (short* p = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.samples, // frames: samples per channel
                SampleRate = (uint)clip.frequency,
                SampleSize = 16,
                Channels = (uint)clip.channels,
                Data = p,
            };
            sound = R.LoadSoundFromWave(wave);
        }
        if (!R.IsSoundValid(sound))
        {
            Log.Warning($"[Audio] The clip {clip.name} could not be given to the sound device");
            return 0;
        }
        var id = ++_next;
        _voices[id] = new Voice { Sound = sound };
        return id;
    }

    /// <inheritdoc />
    public void DestroyVoice(int voice)
    {
        // Removed before unloading, so destroying the same id twice frees the sound once.
        if (!_voices.Remove(voice, out var v)) return;
        R.StopSound(v.Sound);
        R.UnloadSound(v.Sound);
    }

    /// <inheritdoc />
    public void Play(int voice, float volume, float pitch, bool loop)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        R.SetSoundVolume(v.Sound, volume);
        // The floor keeps zero or negative pitch from reaching raylib; SetPitch applies the same
        // one.
        R.SetSoundPitch(v.Sound, MathF.Max(0.01f, pitch));
        R.PlaySound(v.Sound);
        v.Loop = loop;
        v.Playing = true;
        v.Paused = false;
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        R.StopSound(v.Sound);
        v.Playing = false;
        v.Paused = false;
    }

    /// <inheritdoc />
    public void Pause(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Playing) return;
        R.PauseSound(v.Sound);
        v.Paused = true;
    }

    /// <inheritdoc />
    public void Resume(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        R.ResumeSound(v.Sound);
        v.Paused = false;
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) R.SetSoundVolume(v.Sound, volume);
    }

    /// <inheritdoc />
    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) R.SetSoundPitch(v.Sound, MathF.Max(0.01f, pitch));
    }

    /// <inheritdoc />
    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && R.IsSoundPlaying(v.Sound);

    /// <inheritdoc />
    public void Update()
    {
        foreach (var v in _voices.Values)
        {
            // raylib reports a paused sound as not playing, so without the paused check a paused
            // loop would restart here.
            if (!v.Playing || v.Paused || R.IsSoundPlaying(v.Sound)) continue;
            if (v.Loop) R.PlaySound(v.Sound);
            else v.Playing = false;
        }
    }

    /// <inheritdoc />
    public AudioClip? Decode(string name, byte[] data, string extension)
    {
        if (extension.Equals(".wav", StringComparison.OrdinalIgnoreCase)) return WavCodec.Read(name, data);
        var wave = R.LoadWaveFromMemory(extension, data);
        if (!R.IsWaveValid(wave)) return null;
        var samples = R.LoadWaveSamples(wave);
        // Frames times channels: 1000 stereo frames give 2000 interleaved floats.
        var count = (int)(wave.SampleCount * wave.Channels);
        var copy = new float[count];
        // Copied into managed memory first, because the next call frees raylib's array.
        new ReadOnlySpan<float>(samples, count).CopyTo(copy);
        R.UnloadWaveSamples(samples);
        var clip = AudioClip.FromSamples(name, copy, (int)wave.Channels, (int)wave.SampleRate);
        R.UnloadWave(wave);
        return clip;
    }

    public void Dispose()
    {
        // Walks a copy of the ids, since DestroyVoice removes from the dictionary.
        foreach (var id in _voices.Keys.ToArray()) DestroyVoice(id);
    }
}
