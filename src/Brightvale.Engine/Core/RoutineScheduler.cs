using System.Collections;

namespace Brightvale.Engine.Core;

/// <summary>Steps the running routines at their phases of the frame.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Coroutine> _running = new();
    private readonly List<Coroutine> _resumeNow = new();

    public int Count => _running.Count;

    public void Start(Coroutine co)
    {
        co.StartFrame = Time.frameCount;
        _running.Add(co);
        Step(co);
    }

    /// <summary>Resumes the routines whose wait is over in the given phase.</summary>
    public void Resume(Phase phase)
    {
        _resumeNow.Clear();
        foreach (var co in _running)
            if (!co.IsDone && IsReady(co, phase)) _resumeNow.Add(co);
        foreach (var co in _resumeNow)
            if (!co.IsDone) Step(co);
        _running.RemoveAll(c => c.IsDone);
    }

    public enum Phase { Update, Fixed, EndOfFrame }

    private static bool IsReady(Coroutine co, Phase phase)
    {
        // Started in this frame's Start, Update or fixed step: the routine pass that follows must
        // not count as its next frame, or a one-frame wait would not wait at all.
        if (phase == Phase.Update && co.StartFrame == Time.frameCount) return false;
        switch (co.Waiting)
        {
            case WaitForEndOfFrame:
                return phase == Phase.EndOfFrame;
            case WaitForFixedUpdate:
                return phase == Phase.Fixed;
            case WaitForSeconds or WaitForSecondsRealtime:
                return phase == Phase.Update && (co.WaitRealtime ? Time.realtimeSinceStartup : Time.time) >= co.WaitUntil;
            case Coroutine other:
                return phase == Phase.Update && other.IsDone;
            case CustomYieldInstruction custom:
                if (phase != Phase.Update) return false;
                try { return !custom.KeepWaiting; }
                catch (Exception e)
                {
                    Log.Exception($"[Engine] Routine wait failed on '{co.Owner.name}'", e);
                    co.Finish();
                    return false;
                }
            default:
                return phase == Phase.Update;
        }
    }

    private static void Step(Coroutine co)
    {
        while (co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception($"[Engine] Routine failed on '{co.Owner.name}' ({co.Owner.GetType().Name})", e);
                co.Finish();
                return;
            }
            if (co.IsDone) return; // stopped from inside its own step
            if (!moved)
            {
                co.Stack.Pop();
                if (co.Stack.Count == 0) break;
                continue; // the parent resumes in the same frame, as a nested routine ends
            }
            var value = top.Current;
            if (value is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }
            co.Waiting = value;
            switch (value)
            {
                case WaitForSeconds s:
                    co.WaitRealtime = false;
                    co.WaitUntil = Time.time + s.Seconds;
                    break;
                case WaitForSecondsRealtime r:
                    co.WaitRealtime = true;
                    co.WaitUntil = Time.realtimeSinceStartup + r.Seconds;
                    break;
            }
            return;
        }
        co.Finish();
        co.Owner.Routines?.Remove(co);
    }

    /// <summary>The unfinished tasks the running routines wait on.</summary>
    public void CollectAwaitedTasks(List<Task> inInto)
    {
        foreach (var co in _running)
            if (!co.IsDone && co.Waiting is WaitForTask { Task.IsCompleted: false } wait) inInto.Add(wait.Task);
    }

    public void StopAll()
    {
        foreach (var co in _running) co.Finish();
        _running.Clear();
    }
}
