namespace Brightvale.Tests.Data;

/// <summary>The small table sets the data tests load: a sound one, and one with one fault of every kind.</summary>
internal static class DataFixtures
{
    private static string Root => Path.Combine(AppContext.BaseDirectory, "Data", "Fixtures");

    /// <summary>A resources folder whose "Tables/Json" holds every table, all sound.</summary>
    public static string Good => Path.Combine(Root, "Good");

    /// <summary>The same tables with one fault of each kind the check looks for.</summary>
    public static string Broken => Path.Combine(Root, "Broken");

    public static string Tables(string inResources) => Path.Combine(inResources, "Tables", "Json");

    /// <summary>A fresh copy of the sound set in a temporary folder, for a test that changes it.</summary>
    public static string CopyOfGood()
    {
        var copy = Path.Combine(Path.GetTempPath(), "bv-tables-" + Guid.NewGuid().ToString("N"));
        var tables = Tables(copy);
        Directory.CreateDirectory(tables);
        foreach (var file in Directory.GetFiles(Tables(Good))) File.Copy(file, Path.Combine(tables, Path.GetFileName(file)));
        return copy;
    }
}
