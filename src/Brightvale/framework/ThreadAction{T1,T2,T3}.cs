using System.Globalization;

namespace Brightvale.Framework;

/// <summary>A main-thread action with 3 arguments; the producer fills the fields.</summary>
public sealed class ThreadAction<T1, T2, T3> : IThreadAction
{
    /// <summary>The operation, as "Class.Method".</summary>
    public string Desc = "";
    public Action<T1, T2, T3>? Callback;
    public T1 Arg1 = default!;
    public T2 Arg2 = default!;
    public T3 Arg3 = default!;

    public void Invoke() => Callback?.Invoke(Arg1, Arg2, Arg3);

    public string GetDesc() => string.Format(CultureInfo.InvariantCulture, "{0}, Arg1:{1}, Arg2:{2}, Arg3:{3}", Desc, Arg1, Arg2, Arg3);

    public string GetName() => Desc;
}
