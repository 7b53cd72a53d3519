using System.Globalization;

namespace Brightvale.Framework;

/// <summary>A main-thread action with 1 argument; the producer fills the fields.</summary>
public sealed class ThreadAction<T> : IThreadAction
{
    /// <summary>The operation, as "Class.Method".</summary>
    public string Desc = "";
    public Action<T>? Callback;
    public T Arg = default!;

    public void Invoke() => Callback?.Invoke(Arg);

    public string GetDesc() => string.Format(CultureInfo.InvariantCulture, "{0}, Arg:{1}", Desc, Arg);

    public string GetName() => Desc;
}
