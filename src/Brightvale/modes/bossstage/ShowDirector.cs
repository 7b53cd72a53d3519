using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Modes.BossStage;

/// <summary>
/// The player of a show's timeline: it runs for its duration and, while it runs, lifts the figures
/// under its stage in a little hop one after another. A boss stage pause holds it.
/// </summary>
public class ShowDirector : Behaviour
{
    public float Duration = 3f;
    public float HopHeight = 0.35f;
    public float HopSeconds = 0.5f;
    public List<Transform> Performers = [];

    public float time { get; set; }

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        Apply();
    }

    public void Stop()
    {
        IsPlaying = false;
        time = 0f;
        Apply();
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        if (!BossStagePanel.Pause) time += Time.deltaTime;
        if (time >= Duration)
        {
            time = Duration;
            IsPlaying = false;
        }
        Apply();
    }

    // each performer hops once in its turn, the last (the boss) highest
    private void Apply()
    {
        for (var i = 0; i < Performers.Count; i++)
        {
            var place = Performers[i];
            if (place is null || !place) continue;
            var start = i * HopSeconds * 0.6f;
            var t = HopSeconds > 0 ? (time - start) / HopSeconds : 1f;
            var lift = IsPlaying && t is > 0f and < 1f ? MathF.Sin(t * MathF.PI) * HopHeight * (i == 0 ? 1.6f : 1f) : 0f;
            var p = place.localPosition;
            place.localPosition = new Vector3(p.X, lift, p.Z);
        }
    }
}
