using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.UI.BossStage;
using Brightvale.UI.Templates;

namespace Brightvale.Tests.UI;

public class RewardRowTests : UiTestWorld
{
    /// <summary>A row scales its reward cells to its height; a name it would draw under the readable size is not shown.</summary>
    [Theory]
    [InlineData(140f, false)] // the stage card's short row
    [InlineData(280f, true)]  // the result window's full-size row
    public void ARewardRowShowsTheNamesOnlyWhereTheyCanBeRead(float inHeight, bool inNamed)
    {
        var row = BossStageTemplates.BuildRewardRow(Root.transform, Vector2.Zero, new Vector2(900, inHeight));
        var name = row.PrefabElement!.TextName!;
        Assert.Equal(inNamed, name.gameObject.activeSelf);
        var scale = row.ContentRoot!.transform.localScale.X;
        if (name.gameObject.activeSelf) Assert.True(name.fontSize * scale >= UiBuild.ReadableMinimum);
    }
}
