using Brightvale.Engine.Core;

namespace Brightvale.Framework.Audio;

/// <summary>Plays a sound each time it is enabled: its template when set, else the sound by name.</summary>
public sealed class PlayAudioObject : Behaviour
{
    public bool IsPoolObject = true;
    public string AudioName = "";
    public GameObject? AudioPrefab;
    public float DelayTime;

    protected override void OnEnable()
    {
        var service = AudioManager.Instance;
        if (service is null) return;
        var hasPrefab = EngineObject.IsLive(AudioPrefab);
        if (IsPoolObject)
        {
            if (hasPrefab) service.PlayPool(AudioPrefab, DelayTime, 1f);
            else service.PlayPool(AudioName, DelayTime, 1f);
        }
        else if (hasPrefab) service.Play(AudioPrefab, DelayTime, 1f);
        else service.Play(AudioName, DelayTime, 1f);
    }
}
