using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Clock;

namespace Brightvale.Tests.Framework;

/// <summary>A fresh headless world with a usable framework and a captured log, per test class.</summary>
public abstract class FrameworkTestWorld : LogCapture
{
    protected readonly World World;
    protected readonly ManualFrameClock Clock = new();

    protected FrameworkTestWorld()
    {
        World = World.Create(new NullBackend(), Clock);
        FrameworkManager.WasDestroy = false;
        DateTimeHelper.ResetServerTime();
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step();
    }

    public override void Dispose()
    {
        SystemClock.SetOverride(null);
        DateTimeHelper.TimeZone = null!;
        DateTimeHelper.ResetServerTime();
        base.Dispose();
    }
}
