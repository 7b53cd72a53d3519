using Brightvale.Data;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Framework.Clock;
using Brightvale.Tests.Framework;

namespace Brightvale.Tests.Data;

/// <summary>
/// A framework world whose packaged tables are a fixture set; <see cref="Load"/> runs the game data
/// manager's start-up over them.
/// </summary>
public abstract class DataTestWorld : PreferenceTestWorld
{
    private readonly string _rootBefore = Resources.RootPath;
    private string? _temporary;

    protected DataTestWorld()
    {
        GameDataManager.ResetClassCaches();
        DateTimeHelper.TimeZone = TimeZoneInfo.Utc;
    }

    /// <summary>Loads the tables of a resources folder (the sound fixture by default).</summary>
    protected GameDataManager Load(string? inResources = null)
    {
        Resources.RootPath = inResources ?? DataFixtures.Good;
        Resources.ClearCaches();
        var data = GameDataManager.Instance!;
        data.Initial();
        return data;
    }

    /// <summary>Loads a changed copy of the sound fixture.</summary>
    protected GameDataManager LoadChanged(Action<string> inChange)
    {
        _temporary = DataFixtures.CopyOfGood();
        inChange(DataFixtures.Tables(_temporary));
        return Load(_temporary);
    }

    /// <summary>How many logged lines hold the text.</summary>
    protected int Logged(string inText) => LogLines.Lines.Count(l => l.Line.Contains(inText, StringComparison.Ordinal));

    protected static void SetUtcNow(DateTime inUtc) => SystemClock.SetOverride(() => inUtc);

    public override void Dispose()
    {
        Resources.RootPath = _rootBefore;
        Resources.ClearCaches();
        GameDataManager.ResetClassCaches();
        if (_temporary is not null && Directory.Exists(_temporary)) Directory.Delete(_temporary, true);
        base.Dispose();
    }
}
