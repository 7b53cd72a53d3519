/*
 * Checks that the loading panel opened by a share goes away again and a dialog tells the player
 * the result. The game's own UI is plugged into the framework, a picture is shared, and enough
 * frames run for the copy to end. Both outcomes of the copy take the same path.
 */
using Brightvale.Startup;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Share;
using Brightvale.Tests.UI;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.Framework.Share;

public class SocialShareLoadingTests : UiTestWorld
{
    private readonly TempDataFolder _data = new();

    public SocialShareLoadingTests()
    {
        Directory.CreateDirectory(_data.Path);
        SocialShareManager.PicturesFolderOverride = Path.Combine(_data.Path, "pictures");
    }

    public override void Dispose()
    {
        SocialShareManager.PicturesFolderOverride = null;
        _data.Dispose();
        base.Dispose();
    }

    private static Texture2D Picture()
    {
        var t = new Texture2D(4, 4);
        t.Apply();
        return t;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLoadingPanelClosesAfterTheShareWhetherTheCopyWorkedOrNot(bool copyFails)
    {
        Recompose(p => p with { FrameworkUI = new GameFrameworkUI() });
        // A file at the folder's path makes the copy fail while ShareImage itself still succeeds.
        if (copyFails) File.WriteAllText(SocialShareManager.PicturesFolderOverride!, "in the way");
        Assert.True(SocialMediaShare.ShareImage(Picture(), "", "", ""));
        var loading = Root.FindPanel<LoadingPanel>();
        Assert.NotNull(loading);
        Assert.True(loading!.gameObject.activeSelf);
        Frames(90);
        Assert.False(loading.gameObject.activeSelf);
        // A dialog must be open in both cases; LastSavedPath then tells success from failure.
        var notice = Root.GetComponentsInChildren<DialogBox>().FirstOrDefault(d => d.gameObject.activeSelf);
        Assert.NotNull(notice);
        Assert.Equal(!copyFails, SocialShareManager.Instance!.LastSavedPath is not null);
    }
}
