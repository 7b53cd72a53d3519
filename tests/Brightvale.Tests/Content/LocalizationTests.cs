/*
 * Checks the shipped texts from two sides. CodeKeys scans the C# sources for string literals that
 * look like text keys, and Expand turns a key prefix into the full keys of its enumeration, which
 * must exist in the Localize table. AllTableTexts walks the shipped tables and lists the localised
 * texts with their place, for the tests on completeness, placeholders and French elision. Messages
 * are arrays indexed by the number of ELanguage, with Traditional Chinese at 0 as the reference
 * for the others.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Brightvale.Data.Conditions;
using Brightvale.Data.Enums;
using Brightvale.Data.Validation;
using Brightvale.Framework.Localization;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.Content;

/// <summary>
/// The shipped texts: every key the code asks for is in the localisation table with a Traditional Chinese
/// text, every text is written in all ten languages, and every language fills the same placeholders.
/// The keys the table rows make the game look up are the data check's (DataValidatorTests).
/// </summary>
public partial class LocalizationTests
{
    /// <summary>
    /// Used both as the required length of Messages and as the bound for casting an index to
    /// ELanguage, so the enumeration must run from 0 without gaps.
    /// </summary>
    private static readonly int LanguageCount = Enum.GetValues<ELanguage>().Length;

    [Fact]
    public void EveryKeyTheCodeUsesHasATraditionalChineseText()
    {
        var table = ShippedTexts();
        var problems = new List<string>();
        foreach (var (key, file) in CodeKeys())
        {
            var expanded = Expand(key);
            if (expanded is null)
            {
                // For a family whose members can't be listed, one table key with the same prefix
                // is enough. A literal "Label_X_{0}" is checked as "Label_X_".
                var prefix = key.Split('{')[0];
                if (!table.Keys.Any(k => k.StartsWith(prefix, StringComparison.Ordinal)))
                    problems.Add($"{file}: no key of the family \"{key}\"");
                continue;
            }
            foreach (var k in expanded)
            {
                if (!table.TryGetValue(k, out var messages)) problems.Add($"{file}: \"{k}\" is not in the Localize table");
                else if (string.IsNullOrEmpty(messages[0])) problems.Add($"{file}: \"{k}\" has no Traditional Chinese text");
            }
        }
        // Distinct folds together a key that the same file uses several times.
        Assert.True(problems.Count == 0, string.Join("\n", problems.Distinct()));
    }

    [Fact]
    public void EveryShippedTextIsWrittenInAllTenLanguages()
    {
        var problems = new List<string>();
        foreach (var (table, path, key, messages, shown) in AllTableTexts())
        {
            var where = $"{table} {path} \"{key}\"";
            if (string.IsNullOrEmpty(key)) problems.Add($"{where}: no key");
            // A wrong count ends the checks for this text, because the code below indexes up to
            // LanguageCount.
            if (messages.Length != LanguageCount)
            {
                problems.Add($"{where}: {messages.Length} messages, {LanguageCount} needed");
                continue;
            }
            // An empty reference text is decided here: an error if the text is shown, otherwise
            // acceptable only when the other languages are empty too.
            if (string.IsNullOrEmpty(messages[0]))
            {
                // Optional texts (a tutorial step without a message, a speaker named by its row) stay empty in every language.
                if (shown) problems.Add($"{where}: no Traditional Chinese text");
                else if (messages.Any(m => !string.IsNullOrEmpty(m))) problems.Add($"{where}: translated but empty in Traditional Chinese");
                continue;
            }
            for (var i = 1; i < LanguageCount; i++)
                if (string.IsNullOrWhiteSpace(messages[i])) problems.Add($"{where}: no {(ELanguage)i} text");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void ALessonThatNamesAButtonCallsItWhatTheButtonSays()
    {
        var texts = ShippedTexts();
        // ToDictionary throws on a repeated key, so keys within the Tutorial table have to be
        // unique.
        var lessons = AllTableTexts().Where(t => t.Table == nameof(EGameDatas.Tutorial)).ToDictionary(t => t.Key, t => t.Messages);
        var cases = new (string Lesson, string Label)[]
        {
            ("3_2_Message", "Label_Place"), ("3_6_Message", "Label_Place"), ("4_2_Message", "Label_Customers"),
            ("6_3_Message", "Label_Challenge"), ("8_2_Message", "Label_Decoration"),
        };
        var problems = new List<string>();
        // Lesson and label are compared within the same language, so renaming a button in one
        // language means rewording the lesson in that language too.
        foreach (var (lesson, label) in cases)
            for (var i = 0; i < LanguageCount; i++)
                // as a word of its own: "Decoration" does not name a button reading "Decor"
                if (!Regex.IsMatch(lessons[lesson][i], $@"(?<!\w){Regex.Escape(texts[label][i])}(?!\w)"))
                    problems.Add($"{lesson} {(ELanguage)i}: \"{lessons[lesson][i]}\" does not name the button \"{texts[label][i]}\"");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void FrenchElidesDeBeforeAVowel()
    {
        // "Copie de Omelette" reads "Copie d'Omelette"; an h or a y is left alone (whether it elides is the word's own)
        var french = (int)ELanguage.French;
        // Texts with too few messages to have a French entry are skipped; the completeness test
        // reports those.
        var found = AllTableTexts()
            .Where(t => t.Messages.Length > french && NoElision().IsMatch(t.Messages[french]))
            .Select(t => $"{t.Table} \"{t.Key}\": {t.Messages[french]}")
            .ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>
    /// The word boundary keeps words that merely end in "de" out: "monde ancien" does not match,
    /// "de ancien" does.
    /// </summary>
    [GeneratedRegex(@"\bde [aeiouàâäéèêëîïôöûüœ]", RegexOptions.IgnoreCase)]
    private static partial Regex NoElision();

    [Fact]
    public void EveryLanguageFillsTheSamePlaceholders()
    {
        var problems = new List<string>();
        foreach (var (table, path, key, messages, _) in AllTableTexts())
        {
            // Optional texts left empty have no reference to compare with.
            if (messages.Length == 0 || string.IsNullOrEmpty(messages[0])) continue;
            var expected = Placeholders(messages[0]);
            for (var i = 1; i < messages.Length; i++)
            {
                var got = Placeholders(messages[i]);
                // Sets are compared, so a translation may reorder or repeat placeholders: "{1} {0}
                // {0}" matches "{0} {1}", but dropping {1} does not.
                if (!got.SetEquals(expected))
                    problems.Add($"{table} {path} \"{key}\" {(ELanguage)i}: {{{string.Join(",", got)}}} instead of {{{string.Join(",", expected)}}}");
            }
            // The reference is formatted too, since set equality doesn't reveal a stray brace. The
            // argument count is the highest index plus one: {0} and {2} need three arguments. Max
            // throws on an empty set, hence the separate 0.
            foreach (var m in messages)
                if (!IsValidFormat(m, expected.Count == 0 ? 0 : expected.Max() + 1))
                    problems.Add($"{table} {path} \"{key}\": \"{m}\" is not a valid format");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The numbers are lower bounds, so the enumerations can grow without breaking the test. The 16
    /// for conditions counts the long and the short form of each property together.
    /// </summary>
    [Theory]
    [InlineData("Dialog_Title_", 6)]
    [InlineData("Msg_ConditionProp_", 16)]
    [InlineData("PriceName_{0}", 9)]
    [InlineData("Label_Language_", 10)]
    public void KeyFamiliesExpandToTheirEnumerations(string inFamily, int inAtLeast)
    {
        var keys = Expand(inFamily);
        Assert.NotNull(keys);
        Assert.True(keys!.Count >= inAtLeast, string.Join(",", keys));
        Assert.All(keys, k => Assert.StartsWith(inFamily.Split('{')[0], k, StringComparison.Ordinal));
    }

    [Fact]
    public void TheCodeScanFindsKeysInLiteralsOnly()
    {
        var found = ScanSource("""
            // a "Msg_InComment" in a comment is a key too when it is a literal
            var a = Localize("Msg_Real");
            var b = "Label_Gold" + x;
            var c = "not a Msg_Key";
            var d = UiText.Get("Dialog_Title_Pause", "暫停");
            """).ToList();
        // The order matters in this comparison. "not a Msg_Key" is left out because the prefix has
        // to follow the opening quote directly, and the commented key is found because the scan
        // knows no C# syntax.
        Assert.Equal(new[] { "Msg_InComment", "Msg_Real", "Label_Gold", "Dialog_Title_Pause" }, found);
    }

    // --- helpers ----------------------------------------------------------------------------

    [GeneratedRegex("\"((?:Msg|Label|Dialog_Label|Dialog_Title|Question|PriceName|PriceString|Common|System_Language)_[A-Za-z0-9_{}]*)\"")]
    private static partial Regex KeyLiteral();

    /// <summary>
    /// Captures the index and ignores alignment and format, so {0,5} gives 0 and {1:N0} gives 1.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Group 1 is the key without its quotes. A new key prefix must be added to the KeyLiteral
    /// pattern, or its keys go unchecked.
    /// </summary>
    internal static IEnumerable<string> ScanSource(string inText) => KeyLiteral().Matches(inText).Select(m => m.Groups[1].Value);

    private static IEnumerable<(string Key, string File)> CodeKeys()
    {
        var src = Path.Combine(RepositoryRoot(), "src");
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            // Build output under obj can hold generated C# files, which are not scanned.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (var key in ScanSource(File.ReadAllText(file)))
                yield return (key, Path.GetRelativePath(src, file));
        }
    }

    /// <summary>The keys a literal stands for: itself, or the members of a family built from an enumeration; none for an unknown family.</summary>
    private static List<string>? Expand(string inKey)
    {
        // Names appends the member's name and Numbers its numeric value, so a member of value 3
        // gives "PriceName_3". Which one applies must match how the table spells that family.
        static List<string> Names<T>(string p) where T : struct, Enum => Enum.GetNames<T>().Select(n => p + n).ToList();
        static List<string> Numbers<T>(string p) where T : struct, Enum => Enum.GetValues<T>().Select(v => p + Convert.ToInt32(v)).ToList();
        switch (inKey)
        {
            case "Dialog_Title_": return Names<EDialogTitle>(inKey);
            // Either literal expands to both the long and the short keys, so using one form
            // requires the other in the table as well.
            case "Msg_ConditionProp_":
            case "Msg_ConditionProp_Short_":
                return Names<EConditionProperty>("Msg_ConditionProp_").Concat(Names<EConditionProperty>("Msg_ConditionProp_Short_")).ToList();
            case "PriceName_{0}": return Numbers<EPriceType>("PriceName_");
            case "PriceString_{0}": return Numbers<EPriceType>("PriceString_");
            case "Label_Language_":
            case "System_Language_":
                return Numbers<ELanguage>(inKey);
        }
        // Null tells the caller that the literal is an unfinished key of a family not listed
        // above; any other literal stands for itself.
        return inKey.Contains('{') || inKey.EndsWith('_') ? null : new List<string> { inKey };
    }

    /// <summary>
    /// Escaped braces are removed first, so "{{0}}" counts as plain text, while "{{{0}}}" still
    /// yields 0.
    /// </summary>
    private static HashSet<int> Placeholders(string inText) =>
        Placeholder().Matches(inText.Replace("{{", "").Replace("}}", "")).Select(m => int.Parse(m.Groups[1].Value)).ToHashSet();

    private static bool IsValidFormat(string inText, int inArgs)
    {
        try
        {
            // string.Format throws when an index reaches the argument count or a brace is
            // unbalanced. The arguments are ints, so format specifiers are tried against an int.
            _ = string.Format(inText, Enumerable.Range(0, inArgs).Select(i => (object)i).ToArray());
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static Dictionary<string, string[]> ShippedTexts()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(DataValidator.TableFile(DataValidator.ShippedFolder, EGameDatas.Localize)));
        var texts = new Dictionary<string, string[]>(StringComparer.Ordinal);
        // A key that appears twice keeps the texts of its last row.
        foreach (var row in doc.RootElement.GetProperty("Datas").EnumerateArray())
            texts[row.GetProperty("Key").GetString() ?? ""] = Messages(row);
        return texts;
    }

    /// <summary>Every localised text of every shipped table: the Localize rows and the texts inside the other tables' rows.</summary>
    private static List<(string Table, string Path, string Key, string[] Messages, bool Shown)> AllTableTexts()
    {
        // A filled list is returned because each document is disposed at the end of its loop turn;
        // the strings are copied out before that.
        var found = new List<(string, string, string, string[], bool)>();
        foreach (var table in Enum.GetValues<EGameDatas>())
        {
            var file = DataValidator.TableFile(DataValidator.ShippedFolder, table);
            Assert.True(File.Exists(file), $"{file} is missing");
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var rows = doc.RootElement.GetProperty("Datas");
            var i = 0;
            foreach (var row in rows.EnumerateArray())
                Walk(row, table.ToString(), $"[{i++}]", "", found);
        }
        return found;
    }

    private static void Walk(JsonElement inNode, string inTable, string inPath, string inField, List<(string, string, string, string[], bool)> inFound)
    {
        if (inNode.ValueKind == JsonValueKind.Object)
        {
            // An object with both Key and Messages is one text, and the walk doesn't go deeper
            // into it.
            if (inNode.TryGetProperty("Key", out var key) && inNode.TryGetProperty("Messages", out _))
            {
                // A tutorial step's message and a line's own speaker name are optional; every other text is shown.
                var shown = inField is not ("LocalizeMessage" or "LocalizeSpeaker");
                inFound.Add((inTable, inPath, key.GetString() ?? "", Messages(inNode), shown));
                return;
            }
            // The property name goes down as inField, which later decides whether a text is
            // optional; the path grows to something like "[3].LocalizeMessage" for the report.
            foreach (var p in inNode.EnumerateObject()) Walk(p.Value, inTable, $"{inPath}.{p.Name}", p.Name, inFound);
        }
        else if (inNode.ValueKind == JsonValueKind.Array)
        {
            var i = 0;
            // Array elements inherit the field name of their array, so optional texts in a list
            // stay optional.
            foreach (var e in inNode.EnumerateArray()) Walk(e, inTable, $"{inPath}[{i++}]", inField, inFound);
        }
    }

    /// <summary>
    /// A JSON null becomes an empty string, so the tests treat it as a missing text.
    /// </summary>
    private static string[] Messages(JsonElement inRow) =>
        inRow.GetProperty("Messages").EnumerateArray().Select(m => m.GetString() ?? "").ToArray();

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder to the first parent holding the solution file, so
        // the tests must run from a build inside the repository.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Brightvale.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (Brightvale.sln) is not above " + AppContext.BaseDirectory);
    }
}
