/*
 * Times PreferenceFile.Save on a 5000-key store in a temporary folder. Setup fills and saves the
 * store once, each measured call changes one key and saves again, and Cleanup deletes the folder.
 */
using BenchmarkDotNet.Attributes;
using Brightvale.Engine.Storage;

namespace Brightvale.Bench;

/// <summary>A full save of a store the size of a late-game player's (target: well under 20 ms).</summary>
[MemoryDiagnoser]
public class PreferenceStoreBench
{
    private const int KeyCount = 5000;

    private string _folder = "";
    private PreferenceFile _store = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "brightvale-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _store = new PreferenceFile(Path.Combine(_folder, PreferenceStore.FileName));
        for (var i = 0; i < KeyCount; i++)
        {
            // Mixes the value types: 1667 ints, 1667 floats and 1666 JSON-like strings with
            // non-ASCII text.
            switch (i % 3)
            {
                case 0: _store.SetInt("Vendor_" + i + "_Level", i * 7); break;
                case 1: _store.SetFloat("Market_" + i + "_Rate", i * 0.37f); break;
                default: _store.SetString("Record_" + i, "{\"Id\":" + i + ",\"Name\":\"攤位" + i + "\",\"Datas\":[1,2,3]}"); break;
            }
        }
        _store.Save();
    }

    [Benchmark]
    public bool Save5000Keys()
    {
        // One change, so the save really writes.
        _store.SetInt("Vendor_0_Level", ++_round);
        return _store.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);
}
