using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Player.Tutorial;
using Brightvale.Tutorial.Processors;
using Brightvale.UI.Panels;

namespace Brightvale.Tutorial;

using Brightvale.Framework;

/// <summary>
/// Runs the tutorials: one run-time state per tutorial flag, each running flag advanced step by step
/// through the step processor of its row's kind, checkpoints and the finished mark saved through the
/// player's tutorial progress, and the end of every step and tutorial announced on the bus.
/// </summary>
public partial class TutorialManager : Framework
{
    public const float DefaultPanelWaitSec = 10f;
    public const string StepFinishedEvent = "Event_TutorialStepFinished";
    public const string FinishedEvent = "Event_TutorialFinished";

    /// <summary>Every flag in value order; every loop over flags uses it.</summary>
    public static readonly ETutorialFlag[] EnumTutorialFlags = Enum.GetValues<ETutorialFlag>();

    private readonly Dictionary<ETutorialFlag, TutorialRunTimeState> _states = new();
    private readonly Dictionary<ETutorialEvent, Func<ETutorialFlag, TutorialTableData, BaseTutorialProcessor>> _processorMap = new();

    /// <summary>The service, created on first request.</summary>
    public static TutorialManager? Instance => FrameworkManager.GetFramework<TutorialManager>();

    /// <summary>Set by <see cref="Init"/>; before it nothing is finished and nothing advances.</summary>
    public bool Initialized { get; private set; }

    /// <summary>The saved progress given to <see cref="Init"/>.</summary>
    public ITutorialProgress? Progress { get; private set; }

    /// <summary>Rebuilds every flag's state from the saved progress and makes the manager run.</summary>
    public virtual void Init(ITutorialProgress? inProgress)
    {
        if (inProgress is null)
        {
            Log.Error("[Tutorial] Progress is Missing");
            return;
        }
        Progress = inProgress;
        BuildProcessorMap();
        _states.Clear();
        foreach (var flag in EnumTutorialFlags)
            _states[flag] = new TutorialRunTimeState { Flag = flag, Progress = inProgress.GetProgress(flag), Start = false };
        Initialized = true;
        if (!IsTutorialFinished(ETutorialFlag.Decoration)) TutorialHelper.ResetTutorialDecoration(true);
    }

    /// <summary>Finished by the saved progress, or (until the next start of the game) by a run-time step past the rows.</summary>
    public bool IsTutorialFinished(ETutorialFlag inFlag)
    {
        if (!Initialized || Progress is null) return false;
        if (Progress.GetFinished(inFlag)) return true;
        return Progress.GetRuntimeDataRunOut(inFlag, GetState(inFlag).Progress);
    }

    /// <summary>Starts the flag's tutorial unless it is finished, already running or out of rows.</summary>
    public void StartTutorial(ETutorialFlag inFlag)
    {
        if (IsTutorialFinished(inFlag)) return;
        if (!_states.TryGetValue(inFlag, out var state)) return;
        if (state.Start) return;
        if (Progress!.GetDataRunOut(inFlag) || Progress.GetRuntimeDataRunOut(inFlag, state.Progress)) return;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Tutorial] Start Tutorial:({0})", inFlag));
        state.Data = null;
        state.Processor = null;
        state.Start = true;
        ProcessTutorial(inFlag);
    }

    /// <summary>The flag's state; a fresh one, not kept, for a flag without one.</summary>
    public TutorialRunTimeState GetState(ETutorialFlag inFlag) =>
        _states.TryGetValue(inFlag, out var state) ? state : new TutorialRunTimeState { Flag = inFlag };

    public virtual void SaveFinished(ETutorialFlag inFlag)
    {
        SetTutorialId(inFlag, TutorialInfo.TutorialFinishedId);
        SaveTutorialId(inFlag, TutorialInfo.TutorialFinishedId);
    }

    public void SetTutorialId(ETutorialFlag inFlag, int inId)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Tutorial] Set Tutorial({0}) Id:{1}", inFlag, inId));
        GetState(inFlag).Progress = inId;
    }

    public virtual void SaveTutorialId(ETutorialFlag inFlag, int inId)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Tutorial] Save Tutorial({0}) Id:{1}", inFlag, inId));
        if (Progress is null)
        {
            Log.Error("[Tutorial] Progress is Missing");
            return;
        }
        Progress.SetProgress(inFlag, inId);
    }

    public TutorialTableData? GetTableData(ETutorialFlag inFlag, int inId) => GameDataManager.Instance?.GetTutorial(inFlag, inId);

    /// <summary>The processor of the row's kind, or none when the kind has no processor.</summary>
    public virtual BaseTutorialProcessor? CreateProcessor(ETutorialFlag inFlag, TutorialTableData inData) =>
        _processorMap.TryGetValue(inData.Event, out var make) ? make(inFlag, inData) : null;

    /// <summary>Hides the tutorial panel.</summary>
    public virtual void HidePanel() => CanvasControl.Instance?.HidePanel<TutorialPanel>();

    /// <summary>A hook for progress analytics; nothing is reported.</summary>
    public virtual void LogProgressEvent(ETutorialFlag inFlag, string inAction, string inEvent, int inId) { }

    protected override void Update()
    {
        if (!Initialized) return;
        foreach (var flag in EnumTutorialFlags)
        {
            if (!_states.TryGetValue(flag, out var state) || !state.Start) continue;
            if (state.Processor is not null) state.Processor.OnUpdate();
            else ProcessTutorial(flag);
        }
    }

    /// <summary>Starts the next step; a missing row or a kind without processor ends the step at once.</summary>
    private void ProcessTutorial(ETutorialFlag inFlag)
    {
        var state = GetState(inFlag);
        state.Progress++;
        state.Data = GetTableData(inFlag, state.Progress);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Tutorial] {0}:{1}:{2} start.", inFlag, state.Progress, state.Data?.Event));
        if (state.Data is not null)
        {
            state.Processor = CreateProcessor(inFlag, state.Data);
            if (state.Processor is not null)
            {
                state.Processor.Execute(OnTutorialStepFinished);
                return;
            }
            Log.Error(string.Format(CultureInfo.InvariantCulture, "[Tutorial] Create TutorialProcess {0} failed.", state.Data.Event));
        }
        else
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Tutorial] {0}:{1} data is null. Data Run Out.", inFlag, state.Progress));
        }
        OnTutorialStepFinished(inFlag);
    }

    /// <summary>The processors' finished callback: checkpoint, then the step's or the tutorial's end.</summary>
    private void OnTutorialStepFinished(ETutorialFlag inFlag)
    {
        var state = GetState(inFlag);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Tutorial] Step {0}:{1}:{2} finished.", inFlag, state.Progress, state.Data?.Event));
        if (state.Data is { SaveProgress: > 0 } row) SaveTutorialId(inFlag, row.SaveProgress);
        state.Processor = null;
        if (IsTutorialFinished(inFlag))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[Tutorial] {0} end.", inFlag));
            state.Start = false;
            HidePanel();
            FrameworkManager.Send(FinishedEvent, inFlag);
        }
        else FrameworkManager.Send(StepFinishedEvent, inFlag);
    }

    /// <summary>
    /// The player skips every lesson: each unfinished flag is saved finished and finished at run time,
    /// a running lesson stops where it is (its step never calls back) and the tutorial panel closes.
    /// </summary>
    public void FinishAllTutorials()
    {
        if (!Initialized) return;
        foreach (var flag in EnumTutorialFlags)
        {
            if (flag == ETutorialFlag.None) continue;
            var state = GetState(flag);
            if (state.Processor is { } running)
            {
                running.OnTutorialSkip();
                running.FinishedCallback = null;
            }
            state.Processor = null;
            state.Data = null;
            state.Start = false;
            if (!IsTutorialFinished(flag)) SaveFinished(flag);
            var waiting = _tutorialEvents.Find(e => e.Flag == flag);
            if (waiting is not null)
            {
                waiting.Name = "";
                waiting.Callback = null;
            }
        }
        HidePanel();
        Log.Info("[Tutorial] Every tutorial skipped");
    }

    // ---- offered to developer tools ----

    /// <summary>The run-time step id; a negative one is first replaced by the saved id.</summary>
    public int GetRuntimeTutorialProgress(ETutorialFlag inFlag)
    {
        var state = GetState(inFlag);
        if (state.Progress < 0) state.Progress = ReadSavedProgress(inFlag);
        return state.Progress;
    }

    public void ResetAllTutorialId()
    {
        foreach (var flag in EnumTutorialFlags)
        {
            GetState(flag).Progress = 0;
            SaveTutorialId(flag, 0);
        }
    }

    public void ResetTutorialId(ETutorialFlag inFlag)
    {
        var state = GetState(inFlag);
        state.Progress = -1;
        state.Start = false;
        SaveTutorialId(inFlag, -1);
    }

    public bool IsAnyTutorialRunning() => _states.Values.Any(s => s.Start);

    /// <summary>Passes over every tutorial; false while not initialised.</summary>
    public bool AllTutorialByPass
    {
        get
        {
            if (!Initialized) return false;
            if (Progress is null)
            {
                Log.Error("[Tutorial] Progress is null.");
                return false;
            }
            return Progress.AllTutorialByPass;
        }
        set
        {
            if (Progress is null)
            {
                Log.Error("[Tutorial] Progress is null.");
                return;
            }
            Progress.AllTutorialByPass = value;
        }
    }

    private int ReadSavedProgress(ETutorialFlag inFlag)
    {
        if (Progress is not null) return Progress.GetProgress(inFlag);
        Log.Error("[Tutorial] Progress is Missing");
        return 0;
    }
}
