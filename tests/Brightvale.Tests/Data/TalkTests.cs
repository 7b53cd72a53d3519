/*
 * Checks conversation lines: names filled into their text, speaker names, background equality,
 * cloning and tutorial step names. The constructor loads the tables first, since Line reads
 * conversation 1 through the data manager's instance; other tests build their objects by hand to
 * reach cases such as a missing vendor.
 */
using Brightvale.Data;
using Brightvale.Data.Talk;
using Brightvale.Framework.Localization;

namespace Brightvale.Tests.Data;

public class TalkTests : DataTestWorld
{
    public TalkTests() => Load();

    private static TalkData Line(int inTalk) => GameDataManager.Instance!.GetConversationData(1)!.Talks[inTalk];

    [Fact]
    public void LinesFillInTheirNames()
    {
        Assert.Equal("老闆，歡迎來到夜市！", Line(0).GetFinalContext());
        Assert.Equal("阿明", Line(0).GetSpeakerName());
        Assert.Equal("老闆", Line(1).GetSpeakerName());
        Assert.Equal("Ming", TalkData.MakeContextName(new TalkContextName { Type = ETalkContextName.Customer, Id = 1 }, ELanguage.English));
    }

    [Fact]
    public void ALineWhoseTextAsksForMoreNamesShowsItRaw()
    {
        var line = Line(0);
        // The line supplies too few names for {1}, so formatting fails; the raw text is returned
        // and the mismatch logged once, with no exception reaching the caller.
        line.LocalizeContext.Messages[0] = "{0} 和 {1}";
        Assert.Equal("{0} 和 {1}", line.GetFinalContext());
        Assert.Equal(1, Logged("does not fit its names"));
    }

    [Fact]
    public void AVendorSpeakerWithoutItsRowHasNoName()
    {
        var line = new TalkData { SpeakerType = ETalkSpeaker.Vendor, SpeakerId = 404 };
        Assert.Equal("", line.GetSpeakerName());
        Assert.Null(line.GetContextNames());
    }

    [Fact]
    public void BackgroundsAreEqualByTypeAndValue()
    {
        Assert.True(TalkBackground.IsEqual(new() { Type = ETalkBackground.Picture, Value = "A" }, new() { Type = ETalkBackground.Picture, Value = "A" }));
        Assert.False(TalkBackground.IsEqual(new() { Type = ETalkBackground.Picture, Value = "A" }, new() { Type = ETalkBackground.Picture, Value = "B" }));
        // With Type left at its default, Value is ignored, so x and y compare equal; for Picture
        // it decides.
        Assert.True(TalkBackground.IsEqual(new() { Value = "x" }, new() { Value = "y" }));
        Assert.True(TalkBackground.IsEqual(null, null));
        // Null equals only null, not a background with default values.
        Assert.False(TalkBackground.IsEqual(null, new TalkBackground()));
    }

    [Fact]
    public void CopiedLinesKeepACustomSpeakerOnly()
    {
        // The speaker text is copied only for a Custom speaker; a Vendor line's clone gets an
        // empty key. When copied, the Messages collection is a new one, so editing the clone's
        // messages leaves the source's collection alone.
        var source = new TalkData { SpeakerType = ETalkSpeaker.Vendor, LocalizeSpeaker = new LocalizeTableData("Someone") };
        var copy = (TalkData)source.Clone();
        Assert.Equal("", copy.LocalizeSpeaker.Key);
        source.SpeakerType = ETalkSpeaker.Custom;
        Assert.Equal("Someone", ((TalkData)source.Clone()).Speaker);
        Assert.NotSame(source.LocalizeSpeaker.Messages, ((TalkData)source.Clone()).LocalizeSpeaker.Messages);
    }

    [Fact]
    public void TutorialStepsAreNamedByFlagIdAndEvent() =>
        Assert.Equal("Gacha_3_Button", new TutorialTableData { Flag = ETutorialFlag.Gacha, Id = 3, Event = ETutorialEvent.Button }.GetName());
}
