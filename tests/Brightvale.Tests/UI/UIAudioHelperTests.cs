/*
 * Checks which sounds and music UIAudioHelper asks for, without playing any. The constructor swaps
 * a Recorder in as the UI audio output, and each call it receives becomes a line of text that the
 * tests compare. Button taps arrive as queued bus events and need a frame, while direct Play calls
 * are recorded at once.
 */
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Tests.Data;
using Brightvale.UI.Audio;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.UI;

public class UIAudioHelperTests : DataTestWorld
{
    private sealed class Recorder : IUiAudioOutput
    {
        public readonly List<string> Played = new();
        public string? Music;
        public void PlayPool(string inSoundName, float inDelay, float inPitch) => Played.Add($"{inSoundName}@{inDelay}x{inPitch}");
        /// <summary>
        /// Compares with the name last passed to PlayMusic. This answer lets the helper skip music
        /// that is already playing.
        /// </summary>
        public bool IsSameMusic(string inMusicName) => Music == inMusicName;
        public void PlayMusic(string inMusicName, bool inLoop, bool inIsDefault, float inBlendSeconds)
        {
            Music = inMusicName;
            Played.Add($"music {inMusicName} loop={inLoop} blend={inBlendSeconds}");
        }
        public void MusicKill(float inFadeSeconds) => Played.Add($"kill {inFadeSeconds}");
    }

    private readonly Recorder _out = new();
    /// <summary>
    /// The field initializer has already run when this body does, so the recorder exists before it
    /// is handed over.
    /// </summary>
    public UIAudioHelperTests() => Recompose(p => p with { UiAudio = _out });

    [Theory]
    [InlineData(false, "", "UIClick@0x1")]
    [InlineData(true, "CoinDrop", "CoinDrop@0x1")]
    public void ATapSoundsTheButtonsOwnSoundWhenItAsksForOne(bool inCustom, string inSound, string inExpected)
    {
        // Must come before Send, since the helper has to be listening when the tap is delivered.
        UIAudioHelper.Instance!.Initialize();
        var feedback = new GameObject("Button").AddComponent<ClickFeedback>();
        feedback.UseCustomSound = inCustom;
        feedback.CustomSound = inSound;
        FrameworkManager.Send(ClickFeedback.ButtonClickedEvent, feedback);
        Assert.Empty(_out.Played); // delivered with the next frame's events
        Frames(1);
        Assert.Equal([inExpected], _out.Played);
    }

    /// <summary>
    /// A value outside the list falls back to the first name, UICancel, and does not throw;
    /// TakePhoto is the in-range contrast.
    /// </summary>
    [Fact]
    public void ATypeBeyondTheListPlaysTheFirstName()
    {
        UIAudioHelper.Play((EAudioType)42);
        UIAudioHelper.Play(EAudioType.TakePhoto);
        Assert.Equal(["UICancel@0x1", "TakePhoto@0x1"], _out.Played);
    }

    [Fact]
    public void TheMarketsMusicStartsOnceAndAMarketWithoutARowChangesNothing()
    {
        Load();
        UIAudioHelper.PlayBackgroundMusic(1, 2f);
        UIAudioHelper.PlayBackgroundMusic(1, 2f);
        // Market 999 has no row: nothing is started and the running music is not stopped, so one
        // entry remains from three calls.
        UIAudioHelper.PlayBackgroundMusic(999, 2f);
        Assert.Equal(["music MarketNight loop=True blend=2"], _out.Played);
        UIAudioHelper.StopBackgroundMusic();
        Assert.Equal("kill 2", _out.Played[^1]);
    }
}
