/*
 * Checks the JSON reader and writer against small private record types, each built to show one
 * rule: which fields are written, what a missing or null value becomes, how callbacks nest, and
 * how numbers keep their bits. Most tests compare exact text or read it back into a new object,
 * whose constructor defaults reveal the keys that were not applied. StorageFixture collects the
 * log, so tests can demand a warning or demand silence. Field order and default values in these
 * types are part of the expected texts, so changing a type changes the tests.
 */
using System.Globalization;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;

namespace Brightvale.Engine.Tests.Storage;

public sealed class JsonUtilityTests : IDisposable
{
    private readonly StorageFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The values have gaps so that a number in the text can be told from a position: Pear is
    /// written as 7, not 1.
    /// </summary>
    private enum Fruit { Apple = 1, Pear = 7 }

    /// <summary>
    /// Serves as the base of Sample and as the smallest record. Its default of 3 shows up wherever
    /// a key is missing or unusable.
    /// </summary>
    [Serializable]
    private class IdRecord
    {
        public int Id = 3;
    }

    /// <summary>
    /// Mixes fields that are written with members that are not. Each default differs from the
    /// type's zero where it matters, so a test can tell a kept default from a cleared value.
    /// </summary>
    [Serializable]
    private class Sample : IdRecord
    {
        public string Name = "default";
        [SerializeField] private int _secret = 11;
        /// <summary>
        /// Private without SerializeField, so it stays out of the text, unlike _secret above.
        /// </summary>
        private int _hidden = 5;
        [SerializeField] protected float _level = 1.5f;
        /// <summary>
        /// Public, but the attribute keeps it out, so a copy shows 4 whatever the source held.
        /// </summary>
        [NonSerialized] public int Transient = 4;
        public Fruit Kind = Fruit.Pear;
        public List<Inner> Inners = [];
        public Inner Single = new();
        public int[] Numbers = [1, 2];
        public Dictionary<string, int> Map = [];
        public string? Nothing;
        /// <summary>
        /// The sum is 0.30000000000000004, which shows whether all the digits needed to read it
        /// back are written.
        /// </summary>
        public double Big = 0.1 + 0.2;
        public bool Flag;

        /// <summary>
        /// Properties are not written, and neither is the backing field the language makes for this
        /// one.
        /// </summary>
        public int Property { get; set; } = 99;

        public int Secret => _secret;
        public int Hidden => _hidden;
        public float Level => _level;

        /// <summary>
        /// Gives the non-public fields values other than their defaults, so a round trip can show
        /// which of them travel.
        /// </summary>
        public void SetPrivate(int secret, int hidden, float level)
        {
            _secret = secret;
            _hidden = hidden;
            _level = level;
        }
    }

    [Serializable]
    private class Inner
    {
        public int A = 1;
        public List<int> Values = [];
    }

    /// <summary>
    /// Without the Serializable attribute, a field of this class type is left out of the text.
    /// </summary>
    private class NotMarked
    {
        public int X;
    }

    /// <summary>
    /// Not marked either, yet it is written when passed as the top record; the mark is asked of the
    /// class in the field Plain. The structs need no mark.
    /// </summary>
    private class Holder
    {
        public NotMarked? Plain = new() { X = 1 };
        public Color Tint = new(1, 0.5f, 0, 1);
        public Vector3 Position = new(1, 2, 3);
        public List<List<int>> Grid = [[1], [2, 3]];
        public int? Maybe;
    }

    /// <summary>
    /// Can point back to itself, which is how the cycle test builds a loop.
    /// </summary>
    [Serializable]
    private class Node
    {
        public int Value;
        public Node? Next;
    }

    [Serializable]
    private class Numbers
    {
        public float F;
        public double D;
    }

    /// <summary>A map kept as two lists in the text, rebuilt after reading.</summary>
    [Serializable]
    private class MapRecord : ISerializationCallbackReceiver
    {
        public List<string> Keys = [];
        public List<int> Values = [];
        [NonSerialized] public Dictionary<string, int> Datas = [];
        [NonSerialized] public int BeforeCalls;

        /// <summary>
        /// The lists are built anew from Datas at each write, so a change made directly to Keys or
        /// Values is lost.
        /// </summary>
        public void OnBeforeSerialize()
        {
            BeforeCalls++;
            Keys = [.. Datas.Keys];
            Values = [.. Datas.Values];
        }

        public void OnAfterDeserialize()
        {
            // Lists of unequal length are paired up to the shorter one, and the surplus is
            // dropped.
            var n = Math.Min(Keys.Count, Values.Count);
            Datas = new Dictionary<string, int>(n);
            for (var i = 0; i < n; i++) Datas.Add(Keys[i], Values[i]); // a repeated key throws
        }
    }

    [Serializable]
    private class MapOwner : ISerializationCallbackReceiver
    {
        public MapRecord Map = new();
        /// <summary>
        /// Starts at -1 so that a callback that never ran differs from one that saw an empty map.
        /// </summary>
        [NonSerialized] public int InnerCountSeenAfterRead = -1;

        public void OnBeforeSerialize() { }

        /// <summary>
        /// Reads the inner record's rebuilt map, so it gives the right count only if that record's
        /// callback has already run.
        /// </summary>
        public void OnAfterDeserialize() => InnerCountSeenAfterRead = Map.Datas.Count;
    }

    /// <summary>Writes another record's text while it is itself being written.</summary>
    [Serializable]
    private class NestingRecord : ISerializationCallbackReceiver
    {
        public string Inner = "";
        public int After = 8;

        /// <summary>
        /// Starts a second write in the middle of the first; After comes behind Inner in the text,
        /// so it shows whether the outer write carries on undisturbed.
        /// </summary>
        public void OnBeforeSerialize() => Inner = JsonUtility.ToJson(new IdRecord { Id = 42 });

        public void OnAfterDeserialize() { }
    }

    [Fact]
    public void Each_text_is_whole_and_alone_whether_written_after_a_longer_one_or_inside_another()
    {
        // The long text goes first so that anything left in reused writing space would show behind
        // the short one that follows.
        var longer = JsonUtility.ToJson(new Sample { Name = new string('x', 300) });
        Assert.Contains(new string('x', 300), longer);
        Assert.Equal("{\"Id\":5}", JsonUtility.ToJson(new IdRecord { Id = 5 }));
        // The inner record is text inside a string field, so its quotes are escaped.
        Assert.Equal("{\"Inner\":\"{\\\"Id\\\":42}\",\"After\":8}", JsonUtility.ToJson(new NestingRecord()));
        Assert.Equal("{\"Id\":6}", JsonUtility.ToJson(new IdRecord { Id = 6 }));
        // Line endings are evened out because the indented form may use the platform's own. The
        // compact write after it shows that indenting does not stick.
        Assert.Equal("{\n    \"Id\": 7\n}", JsonUtility.ToJson(new IdRecord { Id = 7 }, true).ReplaceLineEndings("\n"));
        Assert.Equal("{\"Id\":8}", JsonUtility.ToJson(new IdRecord { Id = 8 }));
    }

    [Fact]
    public void Writes_field_names_in_declaration_order_base_first()
    {
        var json = JsonUtility.ToJson(new Sample());

        // Id comes first from the base class, and _hidden, Transient and Property are absent. The
        // enum is a number, an empty list or map keeps its brackets, and a null string is written
        // as null.
        Assert.Equal(
            "{\"Id\":3,\"Name\":\"default\",\"_secret\":11,\"_level\":1.5,\"Kind\":7,\"Inners\":[],\"Single\":{\"A\":1,\"Values\":[]}," +
            "\"Numbers\":[1,2],\"Map\":{},\"Nothing\":null,\"Big\":0.30000000000000004,\"Flag\":false}",
            json);
    }

    [Fact]
    public void Round_trips_nested_records_lists_maps_and_private_fields()
    {
        // Almost every value differs from its default, even the empty Numbers, so a field that was
        // skipped cannot pass by chance.
        var source = new Sample
        {
            Id = 8,
            Name = "小明",
            Kind = Fruit.Apple,
            Inners = [new Inner { A = 5, Values = [1, 2, 3] }, new Inner { A = 6 }],
            Single = new Inner { A = 9, Values = [4] },
            Numbers = [],
            Map = new() { ["x"] = 1, ["中"] = 2 },
            Nothing = "now set",
            Flag = true,
            Property = 1,
            Transient = 100,
        };
        // The 22 goes to _hidden and must be lost: the copy has the constructor's 5.
        source.SetPrivate(21, 22, 2.25f);

        var json = JsonUtility.ToJson(source);
        Assert.Contains("小明", json);
        var copy = JsonUtility.FromJson<Sample>(json)!;

        Assert.Equal(8, copy.Id);
        Assert.Equal("小明", copy.Name);
        Assert.Equal(Fruit.Apple, copy.Kind);
        Assert.Equal([5, 6], copy.Inners.Select(i => i.A));
        Assert.Equal([1, 2, 3], copy.Inners[0].Values);
        Assert.Equal(9, copy.Single.A);
        Assert.Equal([4], copy.Single.Values);
        Assert.Empty(copy.Numbers);
        Assert.Equal(2, copy.Map["中"]);
        Assert.Equal("now set", copy.Nothing);
        Assert.True(copy.Flag);
        Assert.Equal(21, copy.Secret);
        Assert.Equal(2.25f, copy.Level);
        // Not serialised: the constructor's values.
        Assert.Equal(5, copy.Hidden);
        // The source had 1 and 100 in these two, so the defaults prove that neither was in the
        // text.
        Assert.Equal(99, copy.Property);
        Assert.Equal(4, copy.Transient);
    }

    [Fact]
    public void Missing_keys_keep_constructor_values_and_unknown_or_mistyped_keys_are_ignored()
    {
        // Id has the wrong type and keeps 3, while an enum is accepted by name as well as by
        // number. Extra and Bogus match no field and are passed over.
        var read = JsonUtility.FromJson<Sample>(
            "{\"Extra\":{\"deep\":[1,2]},\"Name\":\"n\",\"Id\":\"not a number\",\"Inners\":[{\"A\":2,\"Bogus\":true}],\"Single\":{\"Values\":[7]},\"Kind\":\"Apple\"}")!;

        Assert.Equal(3, read.Id);
        Assert.Equal("n", read.Name);
        Assert.Equal(11, read.Secret);
        Assert.Equal(1.5f, read.Level);
        Assert.Equal(Fruit.Apple, read.Kind);
        Assert.Equal(2, read.Inners.Single().A);
        // An object in a list is also built by its constructor first, so the missing Values is an
        // empty list and not null.
        Assert.Empty(read.Inners[0].Values);
        Assert.Equal(1, read.Single.A);
        Assert.Equal([7], read.Single.Values);
        Assert.Equal([1, 2], read.Numbers);
        // Unknown and mistyped keys are skipped silently; a warning here would fail the test.
        Assert.Empty(_fx.Logs.Lines);
    }

    [Fact]
    public void Null_records_and_lists_are_written_as_empty_ones_and_cycles_are_cut()
    {
        // The null Single is written as a new Inner with its defaults, not as null, so reading the
        // text gives a usable record.
        var sample = new Sample { Inners = null!, Single = null!, Numbers = null!, Map = null! };
        var json = JsonUtility.ToJson(sample);
        Assert.Contains("\"Inners\":[],\"Single\":{\"A\":1,\"Values\":[]},\"Numbers\":[],\"Map\":{}", json);

        // Here a null record does stay null, unlike Single above.
        Assert.Equal("{\"Value\":1,\"Next\":null}", JsonUtility.ToJson(new Node { Value = 1 }));

        var a = new Node { Value = 1 };
        // The loop is a to second node to a. The second meeting with a is written as null, which
        // ends the walk, and a warning tells of the lost link.
        a.Next = new Node { Value = 2, Next = a };
        Assert.Equal("{\"Value\":1,\"Next\":{\"Value\":2,\"Next\":null}}", JsonUtility.ToJson(a));
        Assert.True(_fx.Warned("[Json]"));
    }

    [Fact]
    public void Structs_are_records_and_unmarked_classes_are_skipped_with_a_warning()
    {
        // Plain is missing from the text altogether, not written as null, and the warning names
        // both class and field.
        var json = JsonUtility.ToJson(new Holder { Maybe = 4 });

        Assert.Equal(
            "{\"Tint\":{\"R\":1,\"G\":0.5,\"B\":0,\"A\":1},\"Position\":{\"X\":1,\"Y\":2,\"Z\":3},\"Grid\":[[1],[2,3]],\"Maybe\":4}",
            json);
        Assert.True(_fx.Warned("Holder.Plain"));

        var read = JsonUtility.FromJson<Holder>("{\"Position\":{\"Y\":5},\"Grid\":[[9]],\"Maybe\":null}")!;
        // Only Y was in the text, so a struct is read over its present value and keeps X = 1 and Z
        // = 3.
        Assert.Equal(new Vector3(1, 5, 3), read.Position);
        Assert.Equal([9], read.Grid.Single());
        Assert.Null(read.Maybe);
    }

    /// <summary>
    /// Together these three enums need a negative value, one beyond a signed 64-bit number and one
    /// beyond a signed 32-bit number, so each must be written through its own underlying type.
    /// </summary>
    private enum Small : sbyte { Low = -2 }

    private enum Wide : ulong { Top = ulong.MaxValue }

    private enum Unsigned : uint { Top = uint.MaxValue }

    /// <summary>
    /// Holds a private field in a base class, which reflection on the derived type does not list;
    /// the writer has to visit the base type itself.
    /// </summary>
    [Serializable]
    private class PlainBase
    {
        [SerializeField] private short _hidden = short.MinValue;

        public short Hidden => _hidden;
    }

    private struct Pair
    {
        public int X;
        public double Y;
    }

    /// <summary>Every plain kind at an edge, beside values the general walk writes.</summary>
    [Serializable]
    private class Plain : PlainBase
    {
        public bool B = true;
        public sbyte Sb = sbyte.MinValue;
        public byte By = byte.MaxValue;
        public ushort Us = ushort.MaxValue;
        public int I = int.MinValue;
        public uint Ui = uint.MaxValue;
        public long L = long.MinValue;
        public ulong Ul = ulong.MaxValue;
        /// <summary>
        /// Written as its code, 65, and not as a string.
        /// </summary>
        public char C = 'A';
        public decimal M = -1.5m;
        public float F = 0.1f;
        /// <summary>
        /// JSON has no number for infinity, so it is written as the string "-Infinity".
        /// </summary>
        public double D = double.NegativeInfinity;
        public string? Text = "\u00e9\"x";
        public string? None = null;
        public Fruit E = Fruit.Pear;
        public Small S = Small.Low;
        public Wide W = Wide.Top;
        public Unsigned U = Unsigned.Top;
        public Pair P = new() { X = -3, Y = 0.30000000000000004 };
        public int? Maybe = 2;
        public List<int> Values = [4];
    }

    /// <summary>
    /// A field changes its way of being written after JsonField.CompileAfterWrites writes. The loop
    /// runs three times as long, so both ways, and the change between them, must give the same
    /// text.
    /// </summary>
    [Fact]
    public void A_field_written_often_enough_to_be_compiled_writes_what_reflection_wrote()
    {
        const string plain =
            "{\"_hidden\":-32768,\"B\":true,\"Sb\":-128,\"By\":255,\"Us\":65535,\"I\":-2147483648,\"Ui\":4294967295," +
            "\"L\":-9223372036854775808,\"Ul\":18446744073709551615,\"C\":65,\"M\":-1.5,\"F\":0.1,\"D\":\"-Infinity\"," +
            "\"Text\":\"\u00e9\\\"x\",\"None\":null,\"E\":7,\"S\":-2,\"W\":18446744073709551615,\"U\":4294967295," +
            "\"P\":{\"X\":-3,\"Y\":0.30000000000000004},\"Maybe\":2,\"Values\":[4]}";
        // the first writes read the fields through reflection, the later ones through the compiled writers
        for (var i = 0; i < 3 * JsonField.CompileAfterWrites; i++)
        {
            // Plain holds a Pair too, and Pair is also written alone, so the struct's fields are
            // tried both inside a record and at the top.
            Assert.Equal(plain, JsonUtility.ToJson(new Plain()));
            Assert.Equal("{\"X\":-3,\"Y\":0.30000000000000004}", JsonUtility.ToJson(new Pair { X = -3, Y = 0.30000000000000004 }));
        }
        // and what they write is the record as it is now, not as it was when they were made
        var changed = new Plain { I = 5, Text = null, E = Fruit.Apple, P = new Pair { X = 1, Y = 2.5 } };
        // Changed values, among them a string that is now null, go through the compiled writers
        // and are read back; a remembered value from the loop would show here.
        var read = JsonUtility.FromJson<Plain>(JsonUtility.ToJson(changed))!;
        Assert.Equal((5, (string?)null, Fruit.Apple, 1, 2.5, short.MinValue), (read.I, read.Text, read.E, read.P.X, read.P.Y, read.Hidden));
    }

    /// <summary>
    /// The pairs take in the largest and smallest magnitudes, negative zero, values with no exact
    /// decimal form, integers too large to be held exactly, and the values that are not finite.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.1)]
    [InlineData(float.MaxValue, double.MaxValue)]
    [InlineData(float.Epsilon, double.Epsilon)]
    [InlineData(-0f, -0d)]
    [InlineData(1f / 3f, 1d / 3d)]
    [InlineData(16777217f, 123456789012345678d)]
    [InlineData(float.NaN, double.NaN)]
    [InlineData(float.PositiveInfinity, double.NegativeInfinity)]
    public void Floats_and_doubles_read_back_to_the_same_bits_in_any_culture(float f, double d)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, which would break the JSON if the current culture
        // were used for numbers.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var json = JsonUtility.ToJson(new Numbers { F = f, D = d });
            Assert.DoesNotContain(",5", json);
            var read = JsonUtility.FromJson<Numbers>(json)!;

            // Bits are compared because == takes -0 and 0 as equal and NaN as unequal to itself.
            Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(read.F));
            Assert.Equal(BitConverter.DoubleToInt64Bits(d), BitConverter.DoubleToInt64Bits(read.D));
        }
        finally
        {
            // The culture belongs to the thread, which other tests may use next, so it is put back
            // even after a failure.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Callbacks_run_before_writing_and_after_reading_inner_records_first()
    {
        var owner = new MapOwner();
        owner.Map.Datas["a"] = 1;
        owner.Map.Datas["b"] = 2;

        var json = JsonUtility.ToJson(owner);
        Assert.Equal("{\"Map\":{\"Keys\":[\"a\",\"b\"],\"Values\":[1,2]}}", json);
        // A second call would rebuild the lists needlessly, and would repeat any side effect a
        // callback has.
        Assert.Equal(1, owner.Map.BeforeCalls);

        var read = JsonUtility.FromJson<MapOwner>(json)!;
        Assert.Equal(2, read.Map.Datas["b"]);
        // The outer callback saw two entries, so the inner map had been rebuilt before it ran.
        Assert.Equal(2, read.InnerCountSeenAfterRead);

        // Three keys against one value leave one pair, and the missing partners are not an error.
        var shorter = JsonUtility.FromJson<MapRecord>("{\"Keys\":[\"a\",\"b\",\"c\"],\"Values\":[10]}")!;
        Assert.Equal(new Dictionary<string, int> { ["a"] = 10 }, shorter.Datas);
    }

    [Fact]
    public void A_failing_callback_is_a_failed_read_not_an_exception()
    {
        // The JSON itself is well formed; the exception comes from Dictionary.Add in
        // OnAfterDeserialize when it meets the second "a".
        const string repeated = "{\"Keys\":[\"a\",\"a\"],\"Values\":[1,2]}";

        Assert.False(JsonUtility.TryFromJson<MapRecord>(repeated, out var value, out var error));
        Assert.Null(value);
        // The error names the exception type, so the cause in the callback is not hidden behind a
        // general failure.
        Assert.Contains("ArgumentException", error);
        Assert.Null(JsonUtility.FromJson<MapRecord>(repeated));
        Assert.True(_fx.Warned("[Json] Could not read MapRecord"));
    }

    /// <summary>
    /// Besides broken syntax, two cases are valid up to a point: an array where a record is wanted,
    /// and a whole object with more text behind it.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{\"Id\":}")]
    [InlineData("abc")]
    [InlineData("[1,2]")]
    [InlineData("{\"Id\":1} trailing")]
    public void Malformed_text_gives_null_and_a_warning(string json)
    {
        Assert.Null(JsonUtility.FromJson<Sample>(json));
        Assert.Null(JsonUtility.FromJson(json, typeof(Sample)));
        // One warning from each of the two reads above; counted here, before the later calls are
        // made.
        Assert.Equal(2, _fx.Logs.Count("[Json] Could not read Sample"));

        Assert.False(JsonUtility.TryFromJson<Sample>(json, out _, out var error));
        Assert.NotEmpty(error);
        // A value type cannot be null, so failure gives its default.
        Assert.Equal(0, JsonUtility.FromJson<int>(json));
    }

    /// <summary>
    /// Empty, null and blank text and the literal null all mean that there is nothing to read,
    /// which is no fault, so the log must stay empty.
    /// </summary>
    [Fact]
    public void Empty_text_reads_as_nothing_without_a_warning()
    {
        Assert.Null(JsonUtility.FromJson<Sample>(""));
        Assert.Null(JsonUtility.FromJson<Sample>(null));
        Assert.Null(JsonUtility.FromJson<Sample>("null"));
        Assert.False(JsonUtility.TryFromJson<Sample>(" ", out _));
        // Null is written as empty text, which reads back as null.
        Assert.Equal("", JsonUtility.ToJson(null));
        Assert.Empty(_fx.Logs.Lines);
    }

    [Fact]
    public void Overwrite_replaces_only_the_keys_present_and_a_broken_text_changes_nothing()
    {
        var target = new Sample { Name = "keep", Id = 1 };

        Assert.True(JsonUtility.FromJsonOverwrite("{\"Id\":2}", target));
        Assert.Equal(2, target.Id);
        Assert.Equal("keep", target.Name);

        // The good Id comes before the break, so the target keeps 2 only if nothing is assigned
        // until the whole text has been parsed.
        Assert.False(JsonUtility.FromJsonOverwrite("{\"Id\":3,\"Name\":", target));
        Assert.Equal(2, target.Id);
        Assert.True(_fx.Warned("[Json]"));
    }

    [Fact]
    public void Top_level_values_lists_and_pretty_text()
    {
        Assert.Equal("[1,2,3]", JsonUtility.ToJson(new List<int> { 1, 2, 3 }));
        Assert.Equal([1, 2, 3], JsonUtility.FromJson<List<int>>("[1,2,3]"));
        Assert.Equal("5", JsonUtility.ToJson(5));
        Assert.Equal(5, JsonUtility.FromJson<int>("5"));
        Assert.Equal(Fruit.Pear, JsonUtility.FromJson<Fruit>("7"));

        var pretty = JsonUtility.ToJson(new Sample(), prettyPrint: true);
        Assert.Contains("\n", pretty);
        // Reading the indented text and writing it compactly must give the same text as a new
        // record, so the layout carries no meaning.
        Assert.Equal(JsonUtility.ToJson(new Sample()), JsonUtility.ToJson(JsonUtility.FromJson<Sample>(pretty)));
    }

    [Fact]
    public void DeepCopy_shares_nothing_with_the_source()
    {
        // Transient is set to 50 to show what a copy leaves out: fields that are not serialised
        // get the constructor's value, here 4.
        var source = new Sample { Inners = [new Inner { Values = [1] }], Transient = 50 };

        var copy = JsonUtility.DeepCopy(source)!;
        // Changes the copy in a nested list and a nested record; if either were shared, the source
        // would change with it.
        copy.Inners[0].Values.Add(2);
        copy.Single.A = 77;

        Assert.Equal([1], source.Inners[0].Values);
        Assert.Equal(1, source.Single.A);
        Assert.Equal(4, copy.Transient);
        // A plain value, null and a bare list are copied too, so the argument need not be a
        // record.
        Assert.Equal(12, JsonUtility.DeepCopy(12));
        Assert.Null(JsonUtility.DeepCopy<Sample>(null));
        Assert.Equal([3, 4], JsonUtility.DeepCopy(new List<int> { 3, 4 }));
    }
}
