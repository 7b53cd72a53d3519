using Brightvale.Data.Talk;
using Brightvale.Framework;
using Brightvale.Tests.Player;
using Brightvale.Tutorial;

namespace Brightvale.Tests.Tutorial;

/// <summary>A running player whose tutorial table the test writes, and a trace of the tutorial's bus events.</summary>
public abstract class TutorialTestWorld : PlayerTestWorld
{
    protected readonly List<(string Event, ETutorialFlag Flag)> Announced = [];
    protected Brightvale.Player.Player Player = null!;

    protected TutorialTestWorld()
    {
        Tables.Tutorials.Clear();
    }

    protected static TutorialTableData Row(ETutorialFlag inFlag, int inId, ETutorialEvent inEvent, int inSave = 0, string inGameEvent = "",
        string inTarget = "", float inAfter = 0f, float inRunSec = 0f, int inInt = 0) => new()
    {
        Flag = inFlag, Id = inId, Event = inEvent, SaveProgress = inSave, GameEvent = inGameEvent, TargetName = inTarget,
        AfterSec = inAfter, RunSec = inRunSec, IntParam = inInt,
    };

    protected void Steps(ETutorialFlag inFlag, params ETutorialEvent[] inEvents)
    {
        for (var i = 0; i < inEvents.Length; i++) Tables.Tutorials.Add(Row(inFlag, i + 1, inEvents[i]));
    }

    /// <summary>The player (with the rows written), the tutorial manager bound to its progress, and the bus trace.</summary>
    protected TutorialManager Start(bool inInit = true)
    {
        Player = StartPlayer();
        foreach (var name in new[] { TutorialManager.StepFinishedEvent, TutorialManager.FinishedEvent })
            FrameworkManager.Register(name, this, (e, d) => Announced.Add((e, (ETutorialFlag)d!)));
        var manager = TutorialManager.Instance!;
        if (inInit) manager.Init(Player.Tutorials);
        return manager;
    }

    /// <summary>Runs frames until the game time has passed the given number of seconds more.</summary>
    protected void Seconds(float inSeconds)
    {
        var end = Brightvale.Engine.Core.Time.time + inSeconds;
        while (Brightvale.Engine.Core.Time.time < end) World.Step();
    }

    protected int Count(string inEvent, ETutorialFlag inFlag) => Announced.Count(a => a.Event == inEvent && a.Flag == inFlag);

    protected int StepsFinished(ETutorialFlag inFlag) => Count(TutorialManager.StepFinishedEvent, inFlag);

    protected int Ended(ETutorialFlag inFlag) => Count(TutorialManager.FinishedEvent, inFlag);
}
