/*
 * Checks what is settled before the game itself is up: the word form a count takes in each
 * language, the start-up bar's progress and the smallest readable text size. The plural tests call
 * FormOf and KeyFor directly, with a set standing in for the text table. The bar test drives the
 * static StartupProgress through Reach and Advance, so its steps depend on their order and it
 * begins and ends by going back to Start.
 */
using Brightvale.Framework.Localization;
using Brightvale.Startup;
using Brightvale.UI.Panels;
using static Brightvale.Framework.Localization.PluralRules;

namespace Brightvale.Tests.Startup;

public sealed class StartupLookTests
{
    /// <summary>
    /// The three arrays hold counts expected to give One, Other and Few; an empty array checks
    /// nothing for that form. In Russian the last two digits matter: 22 gives Few, but 112 ends in
    /// 12 and gives Other, just as 21 gives One and 11 gives Other.
    /// </summary>
    [Theory]
    [InlineData(ELanguage.English, new long[] { 1 }, new long[] { 0, 2, 11, 21 }, new long[0])]
    [InlineData(ELanguage.German, new long[] { 1, -1 }, new long[] { 0, 2, 101 }, new long[0])]
    [InlineData(ELanguage.French, new long[] { 0, 1 }, new long[] { 2, 11, 21 }, new long[0])]
    [InlineData(ELanguage.Russian, new long[] { 1, 21, 101, 1001 }, new long[] { 0, 5, 11, 12, 14, 25, 111, 112 }, new long[] { 2, 3, 4, 22, 24, 102 })]
    [InlineData(ELanguage.Japanese, new long[0], new long[] { 0, 1, 2, 21 }, new long[0])]
    [InlineData(ELanguage.ChineseTraditional, new long[0], new long[] { 1, 3 }, new long[0])]
    public void Each_language_takes_its_own_form_for_a_count(ELanguage inLanguage, long[] inOne, long[] inOther, long[] inFew)
    {
        foreach (var n in inOne) Assert.Equal(EForm.One, FormOf(inLanguage, n));
        foreach (var n in inOther) Assert.Equal(EForm.Other, FormOf(inLanguage, n));
        foreach (var n in inFew) Assert.Equal(EForm.Few, FormOf(inLanguage, n));
    }

    [Fact]
    public void A_form_missing_from_the_table_falls_back_to_the_key_itself()
    {
        // The set holds a single row, so count 1 finds "Waves_One", while count 2 looks for a form
        // without a row and gets "Waves" back.
        var keys = new HashSet<string> { "Waves_One" };
        Assert.Equal("Waves_One", KeyFor("Waves", ELanguage.English, 1, keys.Contains));
        Assert.Equal("Waves", KeyFor("Waves", ELanguage.English, 2, keys.Contains));
        Assert.Equal("Waves", KeyFor("Waves", ELanguage.Russian, 3, keys.Contains)); // no "_Few" row
        Assert.Equal("Chests", KeyFor("Chests", ELanguage.English, 1, keys.Contains));
    }

    [Fact]
    public void The_bar_only_moves_forward_within_a_run_and_a_restart_empties_it()
    {
        // The progress is static and may hold a step from earlier use, so it is emptied before the
        // zeros are checked.
        StartupProgress.Reach(StartupProgress.EStep.Start);
        Assert.Equal((0f, 0f), (StartupProgress.Shown, StartupProgress.Target));
        var last = 0f;
        // GetValues returns the steps by numeric value, so a step's number must agree with its
        // place on the bar. Two neighbours may share a fraction.
        foreach (var step in Enum.GetValues<StartupProgress.EStep>())
        {
            var f = StartupProgress.FractionAt(step);
            Assert.True(f >= last, $"{step} is behind the step before it");
            last = f;
        }
        Assert.Equal(1f, StartupProgress.FractionAt(StartupProgress.EStep.Done));

        StartupProgress.Reach(StartupProgress.EStep.Player);
        StartupProgress.Reach(StartupProgress.EStep.Tables); // a step reported late does not pull the bar back
        Assert.Equal(StartupProgress.EStep.Player, StartupProgress.Step);
        var first = StartupProgress.Advance(1f / 60);
        Assert.InRange(first, 0.0001f, StartupProgress.Target - 0.0001f); // eases toward the step, not jumping to it
        // 120 calls of 1/60 make two seconds. The exact comparison below needs the easing to land
        // on the target, not just come close to it.
        for (var i = 0; i < 120; i++) StartupProgress.Advance(1f / 60);
        Assert.Equal(StartupProgress.Target, StartupProgress.Shown);

        // Start is the one earlier step that is accepted after Player, unlike Tables above.
        StartupProgress.Reach(StartupProgress.EStep.Start);
        Assert.Equal(0f, StartupProgress.Shown);
    }

    [Theory]
    [InlineData(540, 20)]   // the design window: every style size already reads, the minimum is below tiny
    [InlineData(1080, 10)]
    [InlineData(304, 35)]   // a 960 x 540 window's column
    [InlineData(608, 18)]   // a 1920 x 1080 window's column
    [InlineData(0, 0)]
    public void The_readable_minimum_follows_the_column_width(int inWidth, int inExpected)
    {
        Assert.Equal(inExpected, ReadableText.MinimumFontSize(inWidth));
        // Turns the size back into window pixels on the 1080-wide design: 35 at width 304 gives 35
        // * 304 / 1080, about 9.85, the tightest case here. Width 0 expects size 0, so it has no
        // pixel size to check.
        if (inWidth > 0) Assert.True(ReadableText.MinimumFontSize(inWidth) * inWidth / 1080f >= ReadableText.MinimumPixels - 0.01f);
    }
}
