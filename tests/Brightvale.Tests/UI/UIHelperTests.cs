/*
 * Covers the static UI helpers and the transform and object extensions, each on small objects
 * built inside the test. The setters and getters accept null or destroyed targets, ignoring writes
 * and returning neutral values, so callers need no checks of their own. The rest fixes number
 * shortening, renderer sorting and the way the hierarchy is walked.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Tests.Framework;
using Brightvale.UI.Helpers;

namespace Brightvale.Tests.UI;

public class UIHelperTests : FrameworkTestWorld
{
    [Fact]
    public void SetTextTurnsAStoredBackslashNIntoALineBreak()
    {
        var label = new GameObject("L", typeof(RectTransform)).AddComponent<Text>();
        // The C# literal holds four characters: A, a backslash, n and B. SetText turns the middle
        // two into one line break.
        UIHelper.SetText(label, "A\\nB");
        Assert.Equal("A\nB", label.text);
        UIHelper.SetText(label, "");
        Assert.Equal("", UIHelper.GetText(label));
        UIHelper.SetText(null, "ignored");
        Assert.Equal("", UIHelper.GetText(null));
    }

    /// <summary>
    /// After DestroyImmediate the variable still holds a reference, so a plain null test would not
    /// catch it. Scales read as one and not zero, which keeps a multiplication by them harmless.
    /// </summary>
    [Fact]
    public void AbsentAndDestroyedTargetsAreIgnoredAndReadNeutral()
    {
        var image = new GameObject("I", typeof(RectTransform)).AddComponent<Image>();
        EngineObject.DestroyImmediate(image.gameObject);
        UIHelper.SetColor(image, Color.Red);
        UIHelper.SetActive(image, true);
        UIHelper.SetAlpha(image, 0.5f);
        Assert.Equal(Color.White, UIHelper.GetColor(image));
        Assert.Equal(0f, UIHelper.GetFillAmount(image));
        Assert.False(UIHelper.GetActive((GameObject?)null));
        Assert.Equal(Vector3.One, UIHelper.GetLocalScale((GameObject?)null));
        Assert.Equal(Vector3.One, UIHelper.GetLossyScale((Component?)null));
        Assert.Equal(Quaternion.Identity, UIHelper.GetRot((GameObject?)null));
        Assert.Equal(Vector3.Zero, UIHelper.GetPos((Component?)null));
        Assert.Equal(Vector3.Zero, UIHelper.GetEuler((GameObject?)null));
    }

    [Fact]
    public void SetAlphaKeepsTheImageColour()
    {
        var image = new GameObject("I", typeof(RectTransform)).AddComponent<Image>();
        image.color = new Color(0.2f, 0.4f, 0.6f);
        UIHelper.SetAlpha(image, 0.25f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.color);
    }

    /// <summary>
    /// Digits below the chosen unit are cut, not rounded: 1,999,999 gives 1M. The flag governs only
    /// the K step, so millions shorten even when it is false. int.MinValue is listed because its
    /// negation does not fit an int; -2,147,483,648 must still give -2B.
    /// </summary>
    [Theory]
    [InlineData(999, true, "999")]
    [InlineData(1000, true, "1K")]
    [InlineData(1000, false, "1000")]
    [InlineData(1_500_000, true, "1M")]
    [InlineData(1_999_999, false, "1M")]
    [InlineData(2_100_000_000, true, "2B")]
    [InlineData(-5000, true, "-5K")]
    [InlineData(-999, true, "-999")]
    [InlineData(int.MinValue, false, "-2B")]
    public void ShortNumbersTruncateAndKeepTheSign(int inNumber, bool inShowThousand, string inExpected) =>
        Assert.Equal(inExpected, UIHelper.NumberToShortString(inNumber, inShowThousand));

    [Fact]
    public void SetSortPutsTheRenderersIntoTheCanvasOrder()
    {
        var canvasGo = new GameObject("Panel", typeof(RectTransform)) { layer = 5 };
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.sortingOrder = 7;
        var model = new GameObject("Model");
        var own = model.AddComponent<MeshRenderer>();
        var part = new GameObject("Part").AddComponent<MeshRenderer>();
        part.transform.SetParent(model.transform, false);
        // CanvasOwnOrder selects the canvas's own order, 7, while the explicit 10 below replaces
        // it. The canvas object's layer, 5, is passed on to the child renderers too.
        UIHelper.SetSort(model, canvas, UIHelper.CanvasOwnOrder);
        Assert.Equal(7, own.sortingOrder);
        Assert.Equal(7, part.sortingOrder);
        Assert.Equal(5, part.gameObject.layer);
        UIHelper.SetSort(model, canvas, 10);
        Assert.Equal(10, part.sortingOrder);
    }

    /// <summary>
    /// The search is depth first: the Name under First wins over the Name directly below the root,
    /// although that one is nearer. A breadth-first rewrite would return the other object.
    /// </summary>
    [Fact]
    public void FindRecursivePrefersItselfThenEarlierSiblingSubtrees()
    {
        var root = new GameObject("Target").transform;
        Assert.Same(root, root.FindRecursive("Target"));
        var first = new GameObject("First").transform;
        first.SetParent(root, false);
        var deep = new GameObject("Name").transform;
        deep.SetParent(first, false);
        var direct = new GameObject("Name").transform;
        direct.SetParent(root, false);
        Assert.Same(deep, root.FindRecursive("Name"));
        Assert.Null(root.FindRecursive("None"));
    }

    /// <summary>
    /// The false passed to SetLayer does not stop it at the root: the grandchild gets layer 9 as
    /// well.
    /// </summary>
    [Fact]
    public void SetLayerWalksTheWholeSubtreeEvenWhenNotRecursive()
    {
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        child.transform.SetParent(root.transform, false);
        var grandChild = new GameObject("GrandChild");
        grandChild.transform.SetParent(child.transform, false);
        root.SetLayer(9, false);
        Assert.Equal(9, grandChild.layer);
        child.SetActive(false);
        // Only direct children count, so the grandchild adds nothing: 0 active children, or 1 with
        // inactive ones included.
        Assert.Equal(0, root.GetChildCount(false));
        Assert.Equal(1, root.GetChildCount(true));
    }
}
