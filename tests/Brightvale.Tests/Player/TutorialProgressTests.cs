/*
 * Checks how PlayerTutorial tracks the progress of tutorial flags: against the rows each flag has,
 * and through the TutorialInfos records in the preferences. Tests about normal play take the
 * tutorials of a started player. The others construct PlayerTutorial themselves, so they control
 * whether tables and stored records are loaded before it is asked.
 */
using Brightvale.Data.Talk;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Tutorial;

namespace Brightvale.Tests.Player;

public class TutorialProgressTests : PlayerTestWorld
{
    [Fact]
    public void ANewPlayerHasAllFlagsAtTheStart()
    {
        var tutorials = StartPlayer().Tutorials;
        Assert.Equal(15, tutorials.Infos.Count);
        Assert.All(tutorials.Infos, i => Assert.Equal(0, i.Progress));
        Assert.False(tutorials.AllTutorialByPass);
    }

    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, true, true)]
    [InlineData(999, true, true)]
    public void AFlagFinishesPastItsRows(int inProgress, bool inFinished, bool inRunOut)
    {
        var tutorials = StartPlayer().Tutorials; // Gacha has 4 rows
        tutorials.SetProgress(ETutorialFlag.Gacha, inProgress);
        Assert.Equal(inFinished, tutorials.GetFinished(ETutorialFlag.Gacha));
        Assert.Equal(inRunOut, tutorials.GetDataRunOut(ETutorialFlag.Gacha));
        // Setting progress also writes the record to the preferences, and the number is stored as
        // given, so 999 is not cut down to the row count.
        Assert.Equal(inProgress, PrefsHelper.GetData(PlayerTutorial.GetInfoKey(2), new TutorialInfo()).Progress);
        Assert.False(tutorials.GetFinished(ETutorialFlag.Opening)); // no rows and no progress yet
    }

    [Fact]
    public void StoredRecordsBelongToTheirKeysFlag()
    {
        LoadTables();
        // The Id inside disagrees with the key on purpose. The 2 must land on the flag of key 3,
        // and the record must exist before LoadLocal reads it.
        PrefsHelper.SetString("TutorialInfos.3", "{\"Id\":7,\"Progress\":2}");
        var tutorials = new PlayerTutorial();
        tutorials.LoadLocal();
        Assert.Equal(2, tutorials.GetProgress(ETutorialFlag.VendorEdit));
        Assert.Equal(0, tutorials.GetProgress(ETutorialFlag.PlayerRankUp));
    }

    [Fact]
    public void ProgressBeforeLoadingIsRefusedAndLogged()
    {
        var tutorials = new PlayerTutorial();
        tutorials.SetProgress(ETutorialFlag.Gacha, 3);
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("Get TutorialInfo [Gacha] , but result is null.", StringComparison.Ordinal));
        Assert.False(PrefsHelper.HasKey("TutorialInfos.2"));
        // With no record loaded, a flag reads as finished even though its progress is 0.
        Assert.True(tutorials.GetFinished(ETutorialFlag.Gacha));
        Assert.Equal(0, tutorials.GetProgress(ETutorialFlag.Gacha));
    }
}
