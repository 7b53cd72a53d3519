/*
 * Keeps one child audio source per component, created from the prefab on first enable and played
 * again on each later enable. Mute state comes from the audio service twice: read when playback
 * starts, then read again whenever the manager raises the key matching this player's kind.
 * Registration spans Awake to OnDestroy, so a disabled player still follows the switch.
 */
using Brightvale.Engine.Audio;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Audio;

/// <summary>Plays its own audio source when enabled and follows the sound or music mute switch.</summary>
public sealed class AudioPlayer : Behaviour
{
    public enum EType
    {
        Audio = 0,
        Music = 1,
    }

    public AudioSource? SourcePrefab;
    public AudioSource? SourceInstance;
    public float DelaySec;
    public EType Type;

    protected override void Awake()
    {
        // Both keys are registered whatever the kind, and OnMuteChanged drops the one that doesn't
        // match, so Type may change after waking.
        FrameworkManager.Register(AudioManager.KeyAudioMuted, this, OnMuteChanged);
        FrameworkManager.Register(AudioManager.KeyMusicMuted, this, OnMuteChanged);
    }

    protected override void OnDestroy()
    {
        if (!FrameworkManager.IsAvailable) return;
        FrameworkManager.UnRegister(AudioManager.KeyAudioMuted, this);
        FrameworkManager.UnRegister(AudioManager.KeyMusicMuted, this);
    }

    protected override void OnEnable()
    {
        if (SourcePrefab is null || !SourcePrefab)
        {
            Log.Error("[Audio] " + name + " Source Prefab is null");
            return;
        }
        // A live instance is reused, so enabling again restarts the same source instead of adding
        // another child.
        if (SourceInstance is null || !SourceInstance) SourceInstance = Instantiate(SourcePrefab, transform, false);
        SourceInstance.playOnAwake = false;
        SourceInstance.mute = IsMuted;
        // Delays of 0.01 seconds or less, negative ones included, play at once.
        if (DelaySec > 0.01f) SourceInstance.PlayDelayed(DelaySec);
        else SourceInstance.Play();
    }

    /// <summary>The stored switch of this player's kind; muted without the service.</summary>
    public bool IsMuted
    {
        get
        {
            var service = AudioManager.Instance;
            if (service is null) return true;
            return Type switch
            {
                EType.Music => service.IsMusicMuted,
                EType.Audio => service.IsAudioMuted,
                _ => true,
            };
        }
    }

    private void OnMuteChanged(string inEvent, object? inData)
    {
        var mine = Type == EType.Audio ? AudioManager.KeyAudioMuted : AudioManager.KeyMusicMuted;
        if (inEvent != mine || SourceInstance is null || !SourceInstance) return;
        SourceInstance.mute = IsMuted;
    }
}
