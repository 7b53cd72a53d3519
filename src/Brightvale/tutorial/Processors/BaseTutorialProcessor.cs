using System.Globalization;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.UI.Panels;

namespace Brightvale.Tutorial.Processors;

/// <summary>
/// One tutorial step at work: <see cref="Execute"/> starts it, <see cref="Finished"/> ends it (after
/// the row's pause) and calls the manager back exactly once.
/// </summary>
public abstract class BaseTutorialProcessor
{
    public ETutorialFlag Flag;
    public Action<ETutorialFlag>? FinishedCallback;
    public TutorialTableData Data;
    public bool AllowUpdate;

    protected BaseTutorialProcessor(ETutorialFlag inFlag, TutorialTableData inData)
    {
        Flag = inFlag;
        Data = inData;
        Log.Info(Format("[Tutorial] {0}:{1} Processor created.", inFlag, inData.Event));
    }

    protected static string Format(string inFormat, params object?[] inArgs) => string.Format(CultureInfo.InvariantCulture, inFormat, inArgs);

    public virtual void Execute(Action<ETutorialFlag>? inFinishedCallback)
    {
        Log.Info(Format("[Tutorial] {0}:({1}){2} executed.", Flag, Data.Id, Data.Event));
        FinishedCallback = inFinishedCallback;
        AllowUpdate = true;
    }

    /// <summary>Ends the step: after the row's pause when it is above 0.01 seconds, else at once.</summary>
    public virtual void Finished()
    {
        AllowUpdate = false;
        if (Data.AfterSec > 0.01f && TutorialManager.Instance is { } manager)
        {
            Log.Info(Format("[Tutorial] {0}:({1}){2} wait {3} seconds.", Flag, Data.Id, Data.Event, Data.AfterSec));
            var callback = TakeCallback();
            manager.WaitTime(Data.AfterSec, () =>
            {
                Log.Info(Format("[Tutorial] {0}:({1}) {2} finished.", Flag, Data.Id, Data.Event));
                callback?.Invoke(Flag);
            });
            return;
        }
        Log.Info(Format("[Tutorial] {0}:({1}){2} finished.", Flag, Data.Id, Data.Event));
        TakeCallback()?.Invoke(Flag);
    }

    // Taken away before it runs, so a second Finished does nothing but log.
    private Action<ETutorialFlag>? TakeCallback()
    {
        var callback = FinishedCallback;
        FinishedCallback = null;
        return callback;
    }

    public virtual void OnUpdate() { }

    /// <summary>For the waiting steps: the tutorial panel stays up with the row, or goes when the row hides it.</summary>
    public virtual void DefaultTutorialPanel()
    {
        if (Data.AutoHide)
        {
            HideTutorialPanel();
            return;
        }
        ShowTutorialPanel()?.Refresh(Data, null, false);
    }

    public virtual void OnTutorialSkip() { }

    protected static TutorialPanel? ShowTutorialPanel() => CanvasControl.Instance?.ShowPanel<TutorialPanel>(TutorialPanel.Name);

    protected static void HideTutorialPanel() => CanvasControl.Instance?.HidePanel<TutorialPanel>();

    /// <summary>Shows the tutorial panel with the row; the step ends when the panel calls back.</summary>
    protected void ShowPanelWithRow()
    {
        var panel = ShowTutorialPanel();
        if (panel is null)
        {
            Log.Warning(Format("[Tutorial] {0}:({1}) the tutorial panel could not be shown", Flag, Data.Id));
            return;
        }
        panel.Refresh(Data, Finished, false);
    }
}
