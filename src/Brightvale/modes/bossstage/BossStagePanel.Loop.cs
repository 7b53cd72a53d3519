using System.Collections;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Framework.Localization;
using Brightvale.Framework;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Market;
using Brightvale.Player;
using Brightvale.UI.Audio;
using Brightvale.UI.Helpers;

namespace Brightvale.Modes.BossStage;

public partial class BossStagePanel
{
    private static CameraController? Camera => CameraController.Instance is { } camera && camera ? camera : null;

    private static GameMarketManager? ArenaMarket => GameMarketManager.Instance is { } market && market ? market : null;

    /// <summary>The opening show, then once a frame: banners and the boss's entrance on wave changes, the end and the result.</summary>
    private IEnumerator StageRoutine()
    {
        var stage = StageData!;
        UIHelper.SetText(MsgBossIn, LocalizeManager.Localize("Msg_BossIn", BossData?.Name ?? ""));
        if (EngineObject.IsLive(StartShow))
        {
            UIAudioHelper.Output.PlayMusic(BossMusicName, true, false, 2f);
            yield return PlayShow(StartTitle, StageStartAnchorDelay, StartShow, stage, null);
        }
        SpawnInfo?.Resume();

        while (true)
        {
            var run = SpawnInfo;
            if (GameMode is EBossGameMode.GameEnd or EBossGameMode.ShowReward)
            {
                EndSpawning();
                ShowResult();
                UIAudioHelper.PlayBackgroundMusic(2f);
                PlayerManager.Player?.AdInfos.SetCd(EAdType.BossStageCd);
                _stageRoutine = null;
                yield break;
            }
            if (GameMode == EBossGameMode.WaveShow)
            {
                if (run is { IsLastWave: true } && EngineObject.IsLive(BossShow))
                {
                    UIHelper.SetActive(SkillUi, false);
                    yield return PlayShow(BossTitle, StageBossAnchorDelay, BossShow, stage, () =>
                    {
                        if (!string.IsNullOrEmpty(stage.SoundBossShow)) UIAudioHelper.Play(stage.SoundBossShow);
                    });
                    UIHelper.SetActive(SkillUi, true);
                }
                yield return WaveBanner();
                continue;
            }
            if (IsOver(run))
            {
                GameMode = EBossGameMode.GameEnd;
                UIHelper.SetActive(SkillUi, false);
            }
            yield return null;
        }
    }

    /// <summary>A show: its title, the camera on the show's view, the show to its end, then the camera back to the entry.</summary>
    private IEnumerator PlayShow(BossStageTitleUI? inTitle, float inAnchorDelay, BossStageShow inShow, BossStageTableData inStage, Action? inStarted)
    {
        inTitle?.Play(StageAniName);
        yield return WaitUnpaused(inAnchorDelay);
        Camera?.GoAnchor(inShow.Anchor, 0f, null);
        while (EngineObject.IsLive(inTitle) && inTitle.IsPlaying) yield return null;
        inTitle?.Hide();
        _waitingShow = true;
        Camera?.SetMode(ECameraMode.FollowAnchor, true);
        inShow.Play(inStage, true, () => _waitingShow = false);
        inStarted?.Invoke();
        while (_waitingShow) yield return null;
        yield return GoBackToEntry();
    }

    private IEnumerator GoBackToEntry()
    {
        Camera?.GoAnchor(ArenaMarket?.EntryAnchor, GoAnchorDuration, null);
        yield return WaitUnpaused(GoAnchorDuration);
        Camera?.SetMode(ECameraMode.Free, false);
    }

    /// <summary>Waits the seconds of stage time: a pause does not count.</summary>
    private static IEnumerator WaitUnpaused(float inSeconds)
    {
        var waited = 0f;
        while (waited < inSeconds)
        {
            yield return null;
            if (!Pause) waited += Time.deltaTime;
        }
    }

    /// <summary>The wave's banner stands its time (longer by any pause); then the skills come (reset on the first wave) and the run goes on.</summary>
    private IEnumerator WaveBanner()
    {
        var run = SpawnInfo;
        if (EngineObject.IsLive(WaveUi))
        {
            WaveUi.gameObject.SetActive(true);
            WaveUi.Refresh(run?.CurrentWave);
        }
        if (!TutorialFinished) FrameworkManager.Send(nameof(EGameEvent.OnBossStageWaveUIShow));
        WaveUiEndTime = Time.time + WavePauseSeconds;
        while (Time.time < WaveUiEndTime) yield return null;
        UIHelper.SetActive(WaveUi, false);
        if (EngineObject.IsLive(SkillUi) && !SkillUi.gameObject.activeSelf)
        {
            SkillUi.gameObject.SetActive(true);
            SkillUi.ResetCd();
        }
        run?.Resume();
        GameMode = EBossGameMode.WaveRun;
        if (IsOver(run))
        {
            GameMode = EBossGameMode.GameEnd;
            UIHelper.SetActive(SkillUi, false);
        }
    }

    /// <summary>Time is up, or the last wave has given out all its customers and the market is empty of them.</summary>
    private static bool IsOver(BossStageSpawnInfo? inRun)
    {
        if (inRun is null) return true;
        if (!inRun.Active) return true;
        return inRun.IsLastWaveEmpty && ActiveCustomerCount() == 0;
    }

    private static int ActiveCustomerCount()
    {
        var customers = ArenaMarket?.CustomerManager;
        return EngineObject.IsLive(customers) ? customers.ListActives.Count : 0;
    }

    /// <summary>Shows the result, which pays the stage and counts the day's try.</summary>
    private void ShowResult()
    {
        GameMode = EBossGameMode.ShowReward;
        if (EngineObject.IsLive(ResultUi))
        {
            ResultUi.gameObject.SetActive(true);
            ResultUi.Refresh(SpawnInfo);
        }
        else Log.Warning("[Boss] No result view; the stage is not paid");
        if (!TutorialFinished) FrameworkManager.Send(nameof(EGameEvent.OnBossStageResultUIShow));
    }
}
