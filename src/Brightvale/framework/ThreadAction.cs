namespace Brightvale.Framework;

/// <summary>A main-thread action; the producer fills the fields.</summary>
public sealed class ThreadAction : IThreadAction
{
    /// <summary>The operation, as "Class.Method".</summary>
    public string Desc = "";
    public Action? Callback;

    public void Invoke() => Callback?.Invoke();

    public string GetDesc() => Desc;

    public string GetName() => Desc;
}
