using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Prefs;
using Brightvale.Player;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.EndToEnd;

/// <summary>Saving that fails during play (a full disk, a folder that cannot be written): told once, tried again until it works.</summary>
public class SaveFailureBootTests : BootTestWorld
{
    private static int OpenDialogs() => GameObject.FindObjectsOfType<DialogBox>().Count(d => d.gameObject.activeInHierarchy);

    [Fact]
    public void AFailingSaveIsToldOnceInTheWindowAndRetriedUntilItWorks()
    {
        MakeReturningPlayer();
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            Boot();
            Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
            for (var i = 0; i < 60; i++) World.Current.Step();
            Assert.Equal(0, OpenDialogs());

            // the file's place is taken by a folder: every write fails from now on
            var prefs = Path.Combine(Dir, PreferenceStore.FileName);
            File.Delete(prefs);
            Directory.CreateDirectory(prefs);
            PlayerManager.Player!.Data.AddGold(new Brightvale.Framework.Numbers.BigNum(123, 0), false);
            var goldAtFailure = PlayerManager.Player.Data.Gold;
            PrefsHelper.IntervalSave(true);
            PreferenceStore.WaitForPendingWrites();
            for (var i = 0; i < 60; i++) World.Current.Step();

            var box = GameObject.FindObjectsOfType<DialogBox>().Single(d => d.gameObject.activeInHierarchy);
            var text = string.Join("\n", box.GetComponentsInChildren<Text>().Select(t => t.text));
            Assert.Contains(Dir, text);
            Assert.DoesNotContain("Msg_SaveFailed", text);
            Assert.True(PointerDriver.Click("ButtonConfirm"), "the message is covered");

            // further failures (the retries among them) ask nothing more
            for (var round = 0; round < 3; round++)
            {
                for (var i = 0; i < 700; i++) World.Current.Step();
                PreferenceStore.WaitForPendingWrites();
            }
            Assert.Equal(0, OpenDialogs());
            Assert.True(log.Lines.Count(l => l.Line.Contains("[Prefs] Could not save")) >= 3, "the save was not retried");

            // the folder is mended: the next retry writes, and the gold is there
            Directory.Delete(prefs);
            for (var i = 0; i < 700; i++) World.Current.Step();
            PreferenceStore.WaitForPendingWrites();
            Assert.True(File.Exists(prefs));
            Assert.Null(PreferenceStore.Current.LastSaveError);
            var saved = JsonUtility.FromJson<Brightvale.Framework.Numbers.BigNum>(new PreferenceFile(prefs).GetString("PlayerGold"));
            Assert.True(saved >= goldAtFailure, $"saved {saved}, held {goldAtFailure} when saving failed");
            World.Current.Step();
            Assert.True(log.Contains("[Prefs] Saving works again"));
        }
        finally { Log.RemoveSink(log); }
    }
}
