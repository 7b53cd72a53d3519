using System.Globalization;
using System.Text;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using PlayerRecord = Brightvale.Player.Player;

namespace Brightvale.Debug.Panels;

/// <summary>Whole-player snapshots as JSON files under "SaveData/" in the data folder, one per save time.</summary>
public static class SaveSlots
{
    public const string FolderName = "SaveData";
    // 24-hour clock: two snapshots twelve hours apart must never share a name
    public const string NameFormat = "yyyy_MM_dd_HH_mm_ss";
    public const string Prefix = "Level_";

    public static string GetPath() => Path.Combine(Application.persistentDataPath, FolderName) + Path.DirectorySeparatorChar;

    public static void CheckPath()
    {
        try { Directory.CreateDirectory(GetPath()); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning("[SaveLoad] Cannot make the save folder: " + e.Message); }
    }

    public static string SlotName(DateTime inUtc) => Prefix + inUtc.ToString(NameFormat, CultureInfo.InvariantCulture);

    /// <summary>The slot files' names as the file system lists them; null when the folder cannot be read.</summary>
    public static List<string>? List()
    {
        CheckPath();
        try { return Directory.GetFiles(GetPath()).Select(f => Path.GetFileName(f)).ToList(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[SaveLoad] Cannot list the save slots: " + e.Message);
            return null;
        }
    }

    /// <summary>Writes the player under the save time's name (replacing a slot of the same second); its name, or null when the write failed.</summary>
    public static string? Save(PlayerRecord inPlayer, DateTime? inUtc = null)
    {
        CheckPath();
        var name = SlotName(inUtc ?? DateTimeHelper.UtcNow);
        try
        {
            File.WriteAllText(Path.Combine(GetPath(), name), JsonUtility.ToJson(inPlayer), new UTF8Encoding(false));
            return name;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[SaveLoad] Cannot write the save slot " + name + ": " + e.Message);
            return null;
        }
    }

    /// <summary>The player kept in a slot; null when the file is gone or holds no player.</summary>
    public static PlayerRecord? Load(string inName)
    {
        CheckPath();
        var file = Path.Combine(GetPath(), Path.GetFileName(inName));
        if (!File.Exists(file)) return null;
        try
        {
            if (JsonUtility.TryFromJson<PlayerRecord>(File.ReadAllText(file, Encoding.UTF8), out var player, out var error) && player is not null)
            {
                player.LinkClass();
                return player;
            }
            Log.Warning("[SaveLoad] The save slot " + inName + " holds no player: " + error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[SaveLoad] Cannot read the save slot " + inName + ": " + e.Message);
        }
        return null;
    }

    public static void Delete(string inName)
    {
        CheckPath();
        var file = Path.Combine(GetPath(), Path.GetFileName(inName));
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[SaveLoad] Cannot delete the save slot " + inName + ": " + e.Message);
        }
    }
}
