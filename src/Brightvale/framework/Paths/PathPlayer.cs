using System.Collections;
using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Paths;

/// <summary>
/// Moves a target along a path over a pass time, with looping, back-and-forth and stop modes,
/// four ways of facing, pause and a stop event. A play is a routine that resumes once per frame.
/// </summary>
public sealed class PathPlayer : Behaviour
{
    public bool AutoPlayOnStart;
    public float AutoPlayDelay;
    public Transform? Target;
    public PathData? Path;
    public bool LoopPath;
    public float TotalTime = 1f;
    public EPathAfterLoop AfterLoop;
    public EPathFaceMode FaceMode;
    public Transform? LookatTransform;
    public PathData? LookatPath;
    public float LookatPathTime = 1f;
    public bool LookatPathLoop;
    public EPathAfterLoop LookatPathAfterLoop;
    public bool Pause;
    public bool Playing;
    public PathLerpInfo Info = new();
    public PathLerpInfo LookatInfo = new();
    public Vector3 DummyPos = Vector3.Zero;
    public Quaternion DummyRot = Quaternion.Identity;
    public PathPlayEvent? OnStopEvent = new();

    private Coroutine? _playing;

    protected override void OnEnable()
    {
        if (AutoPlayOnStart) PlayPath(0f, TotalTime, AutoPlayDelay);
    }

    public void PlayPath() => PlayPath(0f, TotalTime, AutoPlayDelay);

    /// <summary>Starts a new play from the offset time, replacing a running one.</summary>
    public void PlayPath(float inOffsetTime, float inTotalTime, float inDelay)
    {
        if (inTotalTime <= 0f) inTotalTime = 0.001f;
        TotalTime = inTotalTime;
        Pause = false;
        Playing = true;
        StopPlayCoroutine();
        _playing = StartCoroutine(Play(inOffsetTime, inTotalTime, inDelay));
    }

    public void StopPath()
    {
        Pause = false;
        Playing = false;
        StopPlayCoroutine();
    }

    public void StopPlayCoroutine()
    {
        if (_playing is not null) StopCoroutine(_playing);
        _playing = null;
    }

    public void PausePath()
    {
        Pause = true;
        Playing = false;
    }

    public void ResumePath()
    {
        if (Pause) Playing = true;
        Pause = false;
    }

    public bool IsPlaying() => Playing;

    public int GetCurrentWayPoint() => Info.WayPointIndex;

    public void RefreshTransform() { }

    private IEnumerator Play(float offset, float total, float delay)
    {
        if (Path is null || !Path || Path.Points.Count == 0) yield break;
        offset %= total;
        if (offset < 0f) offset += total;
        SetPlayTime(offset, total);
        if (delay > 0f) yield return new WaitForSeconds(delay);
        var start = Time.time - offset;
        SetPlayTime(Time.time - start, total);
        yield return null;
        while (true)
        {
            // a paused play holds its time by moving its start along
            if (Pause) start += Time.deltaTime;
            var playTime = Time.time - start;
            if (AfterLoop == EPathAfterLoop.Stop && playTime >= total) break;
            SetPlayTime(playTime, total);
            yield return null;
        }
        OnStopEvent?.Invoke();
        Pause = false;
        Playing = false;
        _playing = null;
    }

    /// <summary>Samples the path at a play time and puts the target on that pose.</summary>
    public void SetPlayTime(float inPlayTime, float inTotalTime)
    {
        if (Path is null || !Path) return;
        Info = Path.GetLerpInfoByTime(inPlayTime, inTotalTime, LoopPath, AfterLoop);
        DummyPos = Info.Position;
        switch (FaceMode)
        {
            case EPathFaceMode.PathDirection:
                DummyRot = Info.PathDirection;
                break;
            case EPathFaceMode.PathRotation:
                DummyRot = Info.Rotation;
                break;
            case EPathFaceMode.LookatTransform:
                var at = EngineObject.IsLive(LookatTransform) ? LookatTransform.position : Vector3.Zero;
                DummyRot = MathUtil.LookRotation(at - DummyPos, Vector3.UnitY);
                break;
            case EPathFaceMode.Path:
                var toward = Vector3.Zero;
                if (EngineObject.IsLive(LookatPath))
                {
                    // a look-at pass time of zero is not supported; it plays as one second
                    if (LookatPathTime <= 0f) LookatPathTime = 1f;
                    LookatInfo = LookatPath.GetLerpInfoByTime(inPlayTime, LookatPathTime, LookatPathLoop, LookatPathAfterLoop);
                    toward = LookatInfo.Position;
                }
                DummyRot = MathUtil.LookRotation(toward - DummyPos, Vector3.UnitY);
                break;
        }
        if (EngineObject.IsLive(Target)) Target.SetPositionAndRotation(DummyPos, DummyRot);
    }
}
