/*
 * Follows a shared picture through its two stages. ShareImage writes a PNG to a fixed temp path
 * and returns whether that worked; SocialShareManager then copies it into the pictures folder over
 * the next frames, during which IsSharing is true. Tests must therefore run some frames before
 * they look at the copy or at LastSavedPath. The folder override and IsEditor are static, so
 * Dispose resets them for later tests.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Share;

namespace Brightvale.Tests.Framework.Share;

public class SocialMediaShareTests : FrameworkTestWorld
{
    private readonly TempDataFolder _data = new();
    private readonly string _pictures;

    public SocialMediaShareTests()
    {
        Directory.CreateDirectory(_data.Path);
        _pictures = Path.Combine(_data.Path, "home-pictures");
        SocialShareManager.PicturesFolderOverride = _pictures;
        // A fixed time makes the date in the copy's file name predictable: 20250314.
        SystemClock.SetOverride(() => new DateTime(2025, 3, 14, 9, 26, 53, DateTimeKind.Utc));
    }

    public override void Dispose()
    {
        SocialShareManager.PicturesFolderOverride = null;
        SocialMediaShare.IsEditor = false;
        _data.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The red value makes pictures differ, so that their files can be told apart by their bytes.
    /// </summary>
    private static Texture2D Picture(byte red)
    {
        var t = new Texture2D(8, 4);
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 8; x++) t.SetPixel(x, y, new Color(red / 255f, 0, 0));
        t.Apply();
        return t;
    }

    [Fact]
    public void ASharedPictureIsWrittenCopiedToPicturesAndAnnounced()
    {
        Assert.True(SocialMediaShare.ShareImage(Picture(200), "", "", ""));
        var temp = Path.Combine(_data.Path, "BrightvaleShareTemp.png");
        Assert.True(File.Exists(temp));
        // 0x89 is the first byte of the PNG signature.
        Assert.Equal(0x89, File.ReadAllBytes(temp)[0]);
        Assert.True(LogLines.Contains("[Share] fileName:" + temp + ", subject:, message:, title:"));
        var manager = SocialShareManager.Instance!;
        Assert.True(manager.IsSharing);
        Frames(3);
        Assert.False(manager.IsSharing);
        var copies = Directory.GetFiles(Path.Combine(_pictures, "Brightvale"));
        var copy = Assert.Single(copies);
        Assert.StartsWith("Brightvale_20250314_", Path.GetFileName(copy));
        Assert.Equal(File.ReadAllBytes(temp), File.ReadAllBytes(copy));
        Assert.Equal(copy, manager.LastSavedPath);
        Assert.True(LogLines.Contains("The picture was saved to " + copy));
    }

    [Fact]
    public void ASecondShareReplacesTheTempFileAndGetsItsOwnCopy()
    {
        SocialMediaShare.ShareImage(Picture(10), "", "", "");
        Frames(3);
        var first = File.ReadAllBytes(SocialMediaShare.TempFilePath);
        SocialMediaShare.ShareImage(Picture(250), "", "", "");
        Frames(3);
        Assert.NotEqual(first, File.ReadAllBytes(SocialMediaShare.TempFilePath));
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_pictures, "Brightvale")).Length);
    }

    [Fact]
    public void AShareStartedDuringAnotherReplacesIt()
    {
        SocialMediaShare.ShareImage(Picture(10), "", "", "");
        // No frame has run since the first share, so its copy was not made yet and only the second
        // one's appears.
        SocialMediaShare.ShareImage(Picture(20), "", "", "");
        Frames(3);
        Assert.Single(Directory.GetFiles(Path.Combine(_pictures, "Brightvale")));
    }

    [Fact]
    public void NothingIsWrittenOrCountedWithoutAPictureOrAWritableFolder()
    {
        Assert.False(SocialMediaShare.ShareImage(null, "", "", ""));
        Assert.False(SocialMediaShare.SaveImage(null, out var name));
        // The path is filled in even when nothing was saved.
        Assert.EndsWith("BrightvaleShareTemp.png", name);
        Assert.False(File.Exists(name));

        // a data folder that is a file cannot hold the picture
        File.WriteAllText(Path.Combine(_data.Path, "blocked"), "x");
        Application.persistentDataPath = Path.Combine(_data.Path, "blocked");
        Assert.False(SocialMediaShare.ShareImage(Picture(1), "", "", ""));
        Assert.True(LogLines.Contains("[Share] Writing"));

        SocialMediaShare.IsEditor = true;
        // The data folder is usable again, so the refusal below can only come from IsEditor.
        Application.persistentDataPath = _data.Path;
        Assert.False(SocialMediaShare.ShareImage(Picture(1), "", "", ""));
        Assert.True(LogLines.Contains("Share not for Editor"));
    }

    [Fact]
    public void ACopyThatFailsIsReportedAndTheShareStillEnds()
    {
        File.WriteAllText(_pictures, "a file where the folder should be");
        // Still true, because the temp file goes to the data folder; only the later copy meets the
        // blocked path.
        Assert.True(SocialMediaShare.ShareImage(Picture(5), "", "", ""));
        Frames(3);
        Assert.False(SocialShareManager.Instance!.IsSharing);
        Assert.Null(SocialShareManager.Instance.LastSavedPath);
        Assert.True(LogLines.Contains("The picture could not be saved."));
    }
}
