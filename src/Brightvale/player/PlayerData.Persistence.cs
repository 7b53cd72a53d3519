using Brightvale.Framework.Prefs;

namespace Brightvale.Player;

public partial class PlayerData
{
    /// <summary>Writes every value under its key and marks the store official.</summary>
    public void Save()
    {
        IsOfficialVersion = true;
        MarkAsOfficialVersion();
        foreach (var value in StoredValues) value.Save(this);
    }

    /// <summary>Reads every value; the on-screen counters get the loaded values, nothing is counted or signalled.</summary>
    public void Load()
    {
        IsOfficialVersion = PrefsHelper.GetBool(KeyIsOfficialVersion, false);
        foreach (var value in StoredValues) value.Load(this);
    }
}
