using System.Globalization;
using System.Text;
using Brightvale.Data.Records;

namespace Brightvale.Data.Tables;

/// <summary>One wave of a boss stage: its length and the boss customers it sends, in order.</summary>
[Serializable]
public class StageWaveData
{
    public int WaveSec;

    /// <summary>Boss-customer id and how many of it the wave sends, in spawning order.</summary>
    public List<IdValueData> ListCustomer = [];

    /// <summary>Set on the last wave of each stage when the table is first read; not in the JSON.</summary>
    [NonSerialized] private bool _isLastWave;

    public bool IsLastWave
    {
        get => _isLastWave;
        set => _isLastWave = value;
    }

    public bool IsEmpty => ListCustomer is null || ListCustomer.Count == 0;

    /// <summary>
    /// Takes one customer out of the wave: the first entry's id, its count lowered and the entry removed
    /// when used up. 0 when the wave is empty or its first entry sends nothing more.
    /// </summary>
    public int PopUpCustomerId()
    {
        if (IsEmpty) return 0;
        var first = ListCustomer[0];
        if (first is null || first.Value <= 0) return 0;
        first.Value--;
        if (first.Value == 0) ListCustomer.RemoveAt(0);
        return first.Id;
    }

    /// <summary>The developer spawn display's text: the length, then each entry's id, name and count.</summary>
    public string GetDebugInfo()
    {
        var text = new StringBuilder(string.Format(CultureInfo.InvariantCulture, "{0}s", WaveSec));
        foreach (var entry in ListCustomer ?? [])
        {
            if (entry is null) continue;
            var name = GameDataManager.Instance?.GetBossCustomerData(entry.Id)?.Name ?? "?";
            text.Append(string.Format(CultureInfo.InvariantCulture, " [({0}){1}:{2}]", entry.Id, name, entry.Value));
        }
        return text.ToString();
    }

    public void SetData(StageWaveData? inOther)
    {
        if (inOther is null) return;
        WaveSec = inOther.WaveSec;
        ListCustomer = (inOther.ListCustomer ?? []).Select(e => e?.Clone() ?? new IdValueData()).ToList();
        _isLastWave = inOther._isLastWave;
    }

    public StageWaveData Clone()
    {
        var copy = new StageWaveData();
        copy.SetData(this);
        return copy;
    }
}
