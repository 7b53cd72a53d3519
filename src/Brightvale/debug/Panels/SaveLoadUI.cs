/*
 * Lists the files SaveSlots finds, plus one row for a new snapshot, and carries out the rows'
 * clicks. Save and delete rebuild the list from the folder afterwards; load replaces the local
 * save and restarts the game.
 */
using Brightvale.Engine.Core;
using Brightvale.Framework.Prefs;
using Brightvale.Online;
using Brightvale.Online.Backend;
using Brightvale.Player;
using Brightvale.UI.Helpers;

namespace Brightvale.Debug.Panels;

/// <summary>The save slots box of the developer game panel: snapshot, list, restore and delete whole saves.</summary>
public sealed class SaveLoadUI : Behaviour
{
    public SaveLoadElementUI? ElementPrefab;
    public Transform? ContentRoot;
    public List<SaveLoadElementUI> Uis = new();

    public void Refresh()
    {
        var files = SaveSlots.List();
        if (files is null || ElementPrefab is null || ContentRoot is null) return;
        // With 3 files this asks for 4 rows: rows 0 to 2 get names and row 3 gets "", which makes
        // it the save row.
        Uis = ContentRoot.gameObject.GetComponentsInChildren(ElementPrefab, files.Count + 1);
        for (var i = 0; i < Uis.Count; i++)
        {
            Uis[i].Owner = this;
            Uis[i].Refresh(i < files.Count ? files[i] : "");
        }
    }

    public void OnButtonSaveClicked(SaveLoadElementUI? inRow)
    {
        if (PlayerManager.Player is not { } player) return;
        if (SaveSlots.Save(player) is not null) Refresh();
    }

    /// <summary>Restores the slot as the local save (options, language and sign-in kept) and starts the game again with it.</summary>
    public void OnButtonLoadClicked(SaveLoadElementUI? inRow)
    {
        if (inRow is null || inRow.FileName.Length == 0) return;
        // Read before anything is cleared, so a slot that cannot be loaded leaves the current save
        // as it was.
        var player = SaveSlots.Load(inRow.FileName);
        if (player is null) return;
        Log.Info("[SaveLoad] Restoring the save slot " + inRow.FileName);
        // Clearing comes before the writes so that it cannot remove them, and the restart comes
        // last.
        RealTimeDatabaseManager.PlayerStore?.ClearLocal();
        FirebaseManager.Instance?.ForceSaveAuthType();
        player.SaveLocal();
        PrefsHelper.HoldStoreForRestart();
        OnlineUi.Current.RestartGame();
    }

    public void OnButtonDeleteClicked(SaveLoadElementUI? inRow)
    {
        if (inRow is null || inRow.FileName.Length == 0) return;
        SaveSlots.Delete(inRow.FileName);
        Refresh();
    }

    public void OnButtonCloseClicked() => gameObject.SetActive(false);
}
