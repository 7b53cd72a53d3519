/*
 * Keeps one progress record per tutorial flag in memory and in prefs. LoadLocal must run first,
 * since lookups search only the list it builds. SetProgress then changes a record and stores it at
 * once, while SaveLocal rewrites the switch and all records.
 */
using System.Globalization;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Tutorial;

/// <summary>The stored progress of every tutorial and the switch that passes over them all.</summary>
[Serializable]
public class PlayerTutorial : ITutorialProgress
{
    public const string KeyAllTutorialByPassKey = "AllTutorialByPass";
    public const string KeyInfoRoot = "TutorialInfos";

    public List<TutorialInfo> Infos = [];

    [SerializeField] private bool _allTutorialByPass;

    /// <summary>
    /// Setting it stores the switch at once; the progress queries below do not consult it.
    /// </summary>
    public bool AllTutorialByPass
    {
        get => _allTutorialByPass;
        set
        {
            _allTutorialByPass = value;
            PrefsHelper.SetBool(KeyAllTutorialByPassKey, value);
        }
    }

    public static string GetInfoKey(int inId) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", KeyInfoRoot, inId);

    public TutorialInfo? GetInfo(ETutorialFlag inFlag)
    {
        var info = Infos.Find(i => i is not null && i.Id == (int)inFlag);
        if (info is null) Log.Error($"Get TutorialInfo [{inFlag}] , but result is null.");
        return info;
    }

    public void SetProgress(ETutorialFlag inFlag, int inId)
    {
        var info = GetInfo(inFlag);
        if (info is null) return;
        info.Progress = inId;
        SaveInfo(info);
    }

    public int GetProgress(ETutorialFlag inFlag) => GetInfo(inFlag)?.Progress ?? 0;

    /// <summary>
    /// With 3 table rows, progress 3 is unfinished and 4 is finished. A flag without a record
    /// counts as finished, though its progress reads 0.
    /// </summary>
    public bool GetFinished(ETutorialFlag inFlag) => GetInfo(inFlag)?.GetFinished() ?? true;

    public bool GetDataRunOut(ETutorialFlag inFlag) => GetInfo(inFlag)?.GetDataRunOut() ?? true;

    /// <summary>
    /// Tests the step passed in, not the stored progress.
    /// </summary>
    public bool GetRuntimeDataRunOut(ETutorialFlag inFlag, int inRunTimeProgress) =>
        GetInfo(inFlag)?.GetRunTimeDataRunOut(inRunTimeProgress) ?? true;

    public void SaveInfo(TutorialInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetInfoKey(inInfo.Id), inInfo);
    }

    public TutorialInfo LoadInfo(ETutorialFlag inFlag)
    {
        var info = StoredRecords.Read<TutorialInfo>(GetInfoKey((int)inFlag));
        // A fresh record does not carry its flag yet, and CheckAfterLoad picks the table rows by
        // Id, so Id must be set first.
        info.Id = (int)inFlag;
        info.CheckAfterLoad();
        return info;
    }

    public void LoadAllInfos()
    {
        // Builds new records, so a TutorialInfo held from before a reload is no longer the one
        // queried here.
        Infos = [];
        foreach (var flag in Enum.GetValues<ETutorialFlag>()) Infos.Add(LoadInfo(flag));
    }

    public void SaveAllInfos()
    {
        foreach (var info in Infos) SaveInfo(info);
    }

    public void SaveLocal()
    {
        PrefsHelper.SetBool(KeyAllTutorialByPassKey, _allTutorialByPass);
        SaveAllInfos();
    }

    public void LoadLocal()
    {
        // Assigns the field because the property setter would write the value straight back.
        _allTutorialByPass = PrefsHelper.GetBool(KeyAllTutorialByPassKey, false);
        LoadAllInfos();
    }
}
