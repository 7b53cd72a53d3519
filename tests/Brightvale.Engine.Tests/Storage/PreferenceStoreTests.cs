/*
 * Checks the static PreferenceStore, which keeps one current PreferenceFile: opening on first use,
 * switching files and saving on close. That store outlives a test, so the constructor closes any
 * open one before pointing the data folder at the fixture, and Dispose closes it again before
 * restoring the path.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;

namespace Brightvale.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly StorageFixture _fx = new();
    private readonly string _dataPath = Application.persistentDataPath;

    public PreferenceStoreTests()
    {
        PreferenceStore.Close();
        Application.persistentDataPath = _fx.Folder;
    }

    public void Dispose()
    {
        PreferenceStore.Close();
        Application.persistentDataPath = _dataPath;
        _fx.Dispose();
    }

    [Fact]
    public void First_use_opens_the_default_file_in_the_data_folder()
    {
        // Has to come before SetInt, because the first access to a value opens the store.
        Assert.False(PreferenceStore.IsOpen);
        Assert.Equal(_fx.PathOf("prefs.json"), PreferenceStore.DefaultPath);

        PreferenceStore.SetInt("gold", 7);

        Assert.True(PreferenceStore.IsOpen);
        Assert.Equal(_fx.PathOf("prefs.json"), PreferenceStore.Current.Path);
        Assert.True(PreferenceStore.SaveIfOpen());
        Assert.Equal(7, new PreferenceFile(_fx.PathOf("prefs.json")).GetInt("gold"));
    }

    [Fact]
    public void SaveIfOpen_does_nothing_when_no_store_was_opened()
    {
        Assert.True(PreferenceStore.SaveIfOpen());
        // The call must not open the default store just to save it.
        Assert.False(PreferenceStore.IsOpen);
        Assert.Empty(_fx.Files());
    }

    [Fact]
    public void Opening_another_file_saves_the_first_and_switches()
    {
        var first = _fx.PathOf("a.json");
        var second = _fx.PathOf("b.json");
        PreferenceStore.Open(first);
        PreferenceStore.SetString("name", "甲");
        // Opening the current path again returns the same instance, so the unsaved name is not
        // lost.
        Assert.Same(PreferenceStore.Current, PreferenceStore.Open(first));

        PreferenceStore.Open(second);
        Assert.False(PreferenceStore.HasKey("name"));
        PreferenceStore.SetFloat("volume", 0.25f);
        PreferenceStore.Close();

        // Save was never called for either value: opening the second file wrote the first, and
        // Close wrote the second.
        Assert.Equal("甲", PreferenceStore.Open(first).GetString("name"));
        Assert.Equal(0.25f, PreferenceStore.Open(second).GetFloat("volume"));
        // Acts on b.json, the file opened last.
        PreferenceStore.DeleteAll();
        Assert.True(PreferenceStore.Save());
        Assert.Equal(0, new PreferenceFile(second).Count);
    }
}
