namespace Brightvale.Engine.Core;

/// <summary>Base of the values a routine can yield to wait for something.</summary>
public abstract class YieldInstruction { }

/// <summary>Waits the given seconds of game (scaled) time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>The wait in seconds.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Waits the given seconds of real time (unaffected by the time scale).</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    /// <summary>The wait in seconds.</summary>
    public float Seconds { get; } = seconds;
}

/// <summary>Resumes after the frame has been drawn.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction { }

/// <summary>A wait the routine checks once a frame while KeepWaiting is true.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    /// <summary>True while the routine must keep waiting.</summary>
    public abstract bool KeepWaiting { get; }
}

/// <summary>Waits until the condition is true.</summary>
public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    /// <inheritdoc />
    public override bool KeepWaiting => !predicate();
}

/// <summary>Waits while the condition is true.</summary>
public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    /// <inheritdoc />
    public override bool KeepWaiting => predicate();
}

/// <summary>Work that completes over frames (scene and resource loads, web requests).</summary>
public class AsyncOperation : CustomYieldInstruction
{
    private Action<AsyncOperation>? _completed;

    /// <summary>Progress 0..1.</summary>
    public float progress { get; protected internal set; }

    /// <summary>True once done.</summary>
    public bool isDone { get; private set; }

    /// <summary>For scene loads: whether the loaded scene may activate.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>Called once when done (at once when already done).</summary>
    public event Action<AsyncOperation> completed
    {
        add
        {
            if (isDone) value(this);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    /// <inheritdoc />
    public override bool KeepWaiting => !isDone;

    /// <summary>Marks the operation done and calls the completion listeners.</summary>
    public void Complete()
    {
        if (isDone) return;
        progress = 1f;
        isDone = true;
        var c = _completed;
        _completed = null;
        c?.Invoke(this);
    }
}

/// <summary>
/// Waits for a background task. A run on a manual clock (headless, tests) lets every task a
/// routine waits on end before the next frame, so such runs take the same frames every time.
/// </summary>
public sealed class WaitForTask(Task task) : CustomYieldInstruction
{
    /// <summary>The task waited on.</summary>
    public Task Task { get; } = task;

    /// <inheritdoc />
    public override bool KeepWaiting => !Task.IsCompleted;
}
