namespace Brightvale.Framework;

/// <summary>Work handed from another thread to the main thread through <see cref="FrameworkManager.InvokeOnMainThread"/>.</summary>
public interface IThreadAction
{
    void Invoke();

    /// <summary>The operation and its arguments, for reading; may carry secrets, so it is never logged.</summary>
    string GetDesc();

    /// <summary>The operation's name alone ("Class.Method"): what the queue writes to the log.</summary>
    string GetName() => GetType().Name;
}
