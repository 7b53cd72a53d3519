using System.Collections;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Framework.Cameras;

namespace Brightvale.Modes.BossStage;

/// <summary>What both shows share: the director that plays them, the boss's place, the camera's view, the play and stop.</summary>
public abstract class BossStageShow : Behaviour
{
    public ShowDirector? Director;
    public Transform? BossModelRoot;
    public CameraAnchor? Anchor;

    private Coroutine? _playRoutine;

    /// <summary>Loads the figures and plays the show from its start; the action runs at its end. Nothing without a director.</summary>
    public void Play(BossStageTableData? inStage, bool inAutoStop, Action? inFinished)
    {
        if (Director is null || !Director) return;
        Director.gameObject.SetActive(true);
        LoadModels(inStage);
        if (_playRoutine is not null) StopCoroutine(_playRoutine);
        _playRoutine = StartCoroutine(PlayRoutine(Director, inAutoStop, inFinished));
    }

    public void Stop()
    {
        if (Director is null || !Director) return;
        Director.Stop();
        Director.gameObject.SetActive(false);
    }

    public abstract void LoadModels(BossStageTableData? inStage);

    private IEnumerator PlayRoutine(ShowDirector inDirector, bool inAutoStop, Action? inFinished)
    {
        inDirector.time = 0f;
        inDirector.Play();
        while (inDirector && inDirector.IsPlaying) yield return null;
        inFinished?.Invoke();
        if (inAutoStop) Stop();
    }
}
