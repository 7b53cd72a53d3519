using Brightvale.Tests.Composition;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Clock;

namespace Brightvale.Tests.Framework;

/// <summary>
/// A fresh headless world with a usable framework and a captured log, per test class, and the game base
/// composed over stand-ins (<see cref="Fakes"/>) for everything above the code under test.
/// </summary>
public abstract class FrameworkTestWorld : LogCapture
{
    protected readonly World World;
    protected readonly ManualFrameClock Clock = new();
    protected readonly TestParts Fakes = new();
    protected GameBase Game;

    protected FrameworkTestWorld()
    {
        World = World.Create(new NullBackend(), Clock);
        Game = new GameBase(Fakes.Parts()).Compose();
        FrameworkManager.WasDestroy = false;
        DateTimeHelper.ResetServerTime();
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step();
    }

    /// <summary>Composes the game base again with some parts changed.</summary>
    protected void Recompose(Func<GameParts, GameParts> inChange) => Game = new GameBase(inChange(Game.Parts)).Compose();

    /// <summary>The running player the table records see, for records tested without the player service.</summary>
    protected void UseDataPlayer(Brightvale.Data.IDataPlayerContext? inPlayer) => Recompose(p => p with { DataPlayer = () => inPlayer });

    public override void Dispose()
    {
        Game.Dispose();
        SystemClock.SetOverride(null);
        DateTimeHelper.TimeZone = null!;
        DateTimeHelper.ResetServerTime();
        base.Dispose();
    }
}
