/*
 * Checks that options are stored and applied as soon as they are set. Setters on OptionData write
 * to the preference store and push their effect to OptionDisplay, so the tests read both sides,
 * then use Load and Apply for the path taken at start. The fake screen size set in the constructor
 * is the base for the resolution sums.
 */
using Brightvale.Framework.Prefs;
using Brightvale.Player.Options;

namespace Brightvale.Tests.Player;

public class OptionsTests : PlayerTestWorld
{
    public OptionsTests() => Fakes.Display.ScreenSize = (1080, 2340);

    [Fact]
    public void ANewRecordIsStoredInItsKnownForm()
    {
        OptionData.Save(new OptionData());
        Assert.Equal("{\"FbHead\":true,\"Language\":0,\"_soundSetting\":true,\"_musicSetting\":true,\"_fpsSetting\":0,\"_resolutionSetting\":2,\"_quality\":2}",
            PrefsHelper.GetString(OptionData.KeyOption, ""));
        // Text that cannot be parsed must not stop the load; the result has sound on, as a new
        // record does.
        PrefsHelper.SetString(OptionData.KeyOption, "nonsense");
        Assert.True(OptionData.Load().SoundSetting);
    }

    /// <summary>
    /// The sizes fit scales of about 0.66 and 0.33 with rounding: 1080 × 0.66 = 712.8 gives 713.
    /// </summary>
    [Theory]
    [InlineData(EOptionResolution.Middle, 713, 1544)]
    [InlineData(EOptionResolution.Low, 356, 772)]
    [InlineData(EOptionResolution.High, 1080, 2340)]
    public void TheResolutionScalesTheFirstScreenSize(EOptionResolution inSetting, int inWidth, int inHeight)
    {
        // Low is applied first so that scaling from the current size, not the first one, would
        // show up as a far smaller result.
        var options = new OptionData { ResolutionSetting = (int)EOptionResolution.Low };
        options.ResolutionSetting = (int)inSetting;
        Assert.Equal((inWidth, inHeight), options.GameResolution);
        Assert.Equal((inWidth, inHeight), OptionDisplay.Resolution);
    }

    [Fact]
    public void SettingsAreStoredAndAppliedWhenWritten()
    {
        // Quality 7 is beyond the levels offered and is brought down to 2.
        var options = new OptionData { QualitySetting = 7 };
        Assert.Equal(2, options.QualitySetting);
        options.SoundSetting = false;
        Assert.True(OptionDisplay.AudioMuted);
        options.FpsSetting = (int)EOptionFps.Fps60;
        Assert.Equal(60, OptionDisplay.TargetFrameRate);
        options.ResolutionSetting = 9; // not a setting: the scale stays
        Assert.Equal(1f, options.ScreenScale);

        var reloaded = OptionData.Load();
        Assert.False(reloaded.SoundSetting);
        Assert.Equal(2, reloaded.QualitySetting);
        reloaded.Apply();
        Assert.True(OptionDisplay.AudioMuted);
        Assert.False(OptionDisplay.MusicMuted);
    }

    [Theory]
    [InlineData(null, 3, false)] // a new player: the default High draws single-sampled
    [InlineData(2, 3, false)]
    [InlineData(3, 3, false)] // past the levels offered: taken as the highest offered
    [InlineData(3, 4, true)] // a panel offering the level above High
    [InlineData(9, 4, true)]
    public void OnlyTheLevelAboveTheDefaultOpensTheWindowMultisampled(int? inStored, int inOffered, bool inMultisampled)
    {
        // The level count is static and shared, so it is put back in the finally block.
        var offered = OptionDisplay.QualityLevelCount;
        OptionDisplay.QualityLevelCount = inOffered;
        try
        {
            if (inStored is { } level) PrefsHelper.SetString(OptionData.KeyOption, $"{{\"_quality\":{level}}}");
            Assert.Equal(inMultisampled, OptionData.StoredQualityWantsAntiAliasing());
            // the default and the level above it draw the same lamps and distance
            Assert.Equal(EngineDisplayOutput.Levels[2] with { AntiAliasing = true }, EngineDisplayOutput.Levels[3]);
        }
        finally
        {
            OptionDisplay.QualityLevelCount = offered;
        }
    }
}
