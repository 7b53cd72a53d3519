/*
 * Checks where the detail pop-up lands beside the icon that opened it, what it shows, and when it
 * opens and closes. A test places an icon under the shared Root and opens a message for it through
 * the panel's static Show. It then finds the panel under Root and compares world corners of icon
 * and card. The constructor runs one frame before a test adds anything.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Detail;
using Brightvale.UI.Layout;

namespace Brightvale.Tests.UI.Widgets;

public class DetailPanelTests : UiTestWorld
{
    public DetailPanelTests()
    {
        Frames(1);
    }

    /// <summary>A tappable icon placed with its centre at a fraction of the root canvas.</summary>
    private GameObject Source(float inX, float inY)
    {
        // Both anchors sit on one point, so the icon keeps its 120 by 120 size and a zero anchored
        // position puts its pivot exactly there.
        var rt = UiFactory.CreateRect("Source", Root.transform, new Vector2(120, 120));
        rt.anchorMin = rt.anchorMax = new Vector2(inX, inY);
        rt.anchoredPosition = Vector2.Zero;
        return rt.gameObject;
    }

    private static Vector3[] Corners(Component inWhat)
    {
        // The corners run from bottom left clockwise: 0 bottom left, 1 top left, 2 top right, 3
        // bottom right. The corner numbers in the tests rely on this order.
        var c = new Vector3[4];
        ((RectTransform)inWhat.transform).GetWorldCorners(c);
        return c;
    }

    private UniversalMessageDetailUI Open(GameObject inSource, bool inAttachY = true)
    {
        UniversalDetailPanel.Show(inSource, new MessageDetailData { Desc = "Hi" }, false, true, false);
        var panel = Root.FindPanel<UniversalDetailPanel>()!;
        // The panel exists only after Show, so the flag can be changed only now, and a second
        // Refresh with the same arguments places the card again.
        if (!inAttachY)
        {
            panel.UseAttachY = false;
            panel.Refresh(inSource, new MessageDetailData { Desc = "Hi" }, false, true, false);
        }
        return panel.DetailUis.OfType<UniversalMessageDetailUI>().Single();
    }

    /// <summary>
    /// For an icon at (0.8, 0.8), the card's top right corner (2) meets the icon's bottom right
    /// corner (3), moved by plus Offset.X and minus Offset.Y.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.8f, EQuadrant.Q1, 3, 2, 1f, -1f)]
    [InlineData(0.2f, 0.8f, EQuadrant.Q2, 0, 1, -1f, -1f)]
    [InlineData(0.2f, 0.2f, EQuadrant.Q3, 1, 0, -1f, 1f)]
    [InlineData(0.8f, 0.2f, EQuadrant.Q4, 2, 3, 1f, 1f)]
    public void AnAttachedPopUpHangsFromTheSourcesCornerTowardTheMiddle(float inX, float inY, EQuadrant inQuadrant, int inSourceCorner, int inCardCorner,
        float inDx, float inDy)
    {
        var source = Source(inX, inY);
        var card = Open(source);
        var panel = Root.FindPanel<UniversalDetailPanel>()!;
        Assert.Equal(inQuadrant, panel.SourceQuadrant);
        Assert.True(card.gameObject.activeSelf);
        // The card's offset is in screen units and must become world units before it is added to a
        // world corner.
        var offset = Root.ScreenSizeToWorld(card.Offset);
        var expected = Corners(source.transform)[inSourceCorner] + new Vector3(inDx * offset.X, inDy * offset.Y, 0);
        var actual = Corners(card)[inCardCorner];
        Assert.Equal(expected.X, actual.X, 1);
        Assert.Equal(expected.Y, actual.Y, 1);
    }

    [Fact]
    public void WithoutVerticalAttachmentTheRightEdgeStaysButThePopUpCentresVertically()
    {
        var source = Source(0.8f, 0.8f);
        var card = Open(source, false);
        var offset = Root.ScreenSizeToWorld(card.Offset);
        Assert.Equal(Corners(source.transform)[3].X + offset.X, Corners(card)[2].X, 1);
        var screen = ((RectTransform)card.transform).GetScreenPosition();
        Assert.Equal(Root.ScreenSize.Y / 2f, screen.Y, 1);
    }

    /// <summary>
    /// The exact centre lies on the border of the four quarters, and Q1 takes it.
    /// </summary>
    [Fact]
    public void TheScreenCentreCountsAsTheUpperRightQuarter() =>
        Assert.Equal(EQuadrant.Q1, UniversalDetailPanel.GetQuadrant(Root.ScreenSize / 2f));

    [Fact]
    public void AMessageWithoutTitleSaysSoAndAVendorRewardOpensCentredOnTheDarkVeil()
    {
        var source = Source(0.8f, 0.8f);
        var card = Open(source);
        Assert.Equal("No Title", card.TextTitle!.text);
        Assert.Equal("Hi", card.TextDesc!.text);
        UniversalDetailPanel.Show(source, new RewardData { Type = ERewardType.Vendor, Id = 1, Count = 1 }, true, false, false);
        var panel = Root.FindPanel<UniversalDetailPanel>()!;
        Assert.True(panel.ImageDarkBg!.gameObject.activeSelf);
        var vendor = panel.DetailUis.OfType<UniversalVendorDataUI>().Single();
        Assert.True(vendor.gameObject.activeSelf);
        // Both rewards go through one panel, so the earlier message card must be hidden when the
        // vendor card opens.
        Assert.False(card.gameObject.activeSelf);
        var screen = ((RectTransform)vendor.transform).GetScreenPosition();
        Assert.Equal(Root.ScreenSize.X / 2f, screen.X, 1);
        Assert.Equal(Root.ScreenSize.Y / 2f, screen.Y, 1);
    }

    [Fact]
    public void AnAbsentSourceOrDataOpensNothingAndTheBackKeyCloses()
    {
        // This check has to come before Open, which creates a panel that the lookup would then
        // find.
        UniversalDetailPanel.Show<MessageDetailData>(null, new MessageDetailData(), false, true, false);
        Assert.Null(Root.FindPanel<UniversalDetailPanel>());
        var source = Source(0.5f, 0.5f);
        Open(source);
        var panel = Root.FindPanel<UniversalDetailPanel>()!;
        Assert.True(panel.gameObject.activeSelf);
        PressBack();
        Frames(2);
        Assert.False(panel.gameObject.activeSelf);
    }
}
