using System.Collections;

namespace Brightvale.Engine.Core;

/// <summary>A running routine: a stack of enumerators (nested routines run inside their parent).</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting; // what the top of the stack last yielded
    internal float WaitUntil; // for the seconds waits
    internal bool WaitRealtime;
    internal int StartFrame; // the frame it was started in: its waits end in a later frame

    internal Coroutine(Behaviour owner, IEnumerator root)
    {
        Owner = owner;
        Root = root;
        Stack.Push(root);
    }

    /// <summary>The behaviour that started the routine.</summary>
    public Behaviour Owner { get; }

    /// <summary>The enumerator the routine was started with.</summary>
    public IEnumerator Root { get; }

    /// <summary>True once the routine has ended or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal void Finish()
    {
        IsDone = true;
        Stack.Clear();
        Waiting = null;
    }
}
