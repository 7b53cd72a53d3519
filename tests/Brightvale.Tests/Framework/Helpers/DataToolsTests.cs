/*
 * Checks the framework's small data tools against literal expected values: deep cloning, list
 * helpers, the two bit sets and enum parsing. The nested types are sample data for the clone
 * tests, and their serialisation attributes decide what a copy carries over. A clone is altered
 * after copying and the source is then read again, which shows that the two share no state.
 * Fallbacks that leave a trace are checked through the log lines captured by the base class.
 */
using Brightvale.Framework.Helpers;
using Brightvale.Framework.Numbers;

namespace Brightvale.Tests.Framework.Helpers;

public class DataToolsTests : LogCapture
{
    [Serializable]
    public class Inner
    {
        public List<int> Values = new();
    }

    [Serializable]
    public class Record
    {
        public int Id;
        private string _secret = "";
        public Inner Nested = new();
        /// <summary>
        /// Set to the same object as Nested in the clone test, so the copy can be checked for
        /// keeping one shared object rather than making two.
        /// </summary>
        public Inner? SameNested;
        public BigNum Gold;
        /// <summary>
        /// The initialiser makes the source non-null, so a null in the copy shows that the field
        /// was skipped and that the initialiser's list did not reappear either.
        /// </summary>
        [NonSerialized] public List<int>? Cache = new() { 1 };
        public string Secret { get => _secret; set => _secret = value; }
    }

    public class NotMarked
    {
        public int Id;
    }

    [Fact]
    public void ClonesShareNothing()
    {
        var source = new Record { Id = 5, Secret = "kept", Gold = new BigNum(1.5, 2) };
        source.Nested.Values.Add(3);
        source.SameNested = source.Nested;
        var copy = CloneHelper.Clone(source);
        Assert.NotSame(source, copy);
        Assert.Equal(5, copy.Id);
        Assert.Equal("kept", copy.Secret); // private fields too
        Assert.Equal(new BigNum(1.5, 2), copy.Gold);
        Assert.NotSame(source.Nested, copy.Nested);
        Assert.Same(copy.Nested, copy.SameNested); // shared inside the graph, shared in the copy
        Assert.Null(copy.Cache); // not serialised: comes back empty
        copy.Nested.Values.Add(4);
        Assert.Equal([3], source.Nested.Values);
        Assert.Null(CloneHelper.Clone((Record?)null));
        Assert.Equal(12, CloneHelper.Clone(12));
    }

    [Fact]
    public void UnmarkedTypesAreRefused()
    {
        var e = Assert.Throws<ArgumentException>(() => CloneHelper.Clone(new NotMarked()));
        Assert.StartsWith("The type must be serializable.", e.Message);
    }

    [Fact]
    public void ListsCloneElementByElement()
    {
        var list = new List<Inner> { new() { Values = { 1 } }, new() };
        var copy = CloneHelper.Clone(list);
        Assert.Equal(2, copy.Count);
        Assert.NotSame(list[0], copy[0]);
        Assert.Equal([1], copy[0].Values);
        // A null list clones to an empty list, unlike a null record, which stays null.
        Assert.Empty(CloneHelper.Clone((List<int>?)null));
        var target = new List<float> { 9f };
        // The ref overload replaces what the target held: the 9 is gone afterwards, and a null
        // source leaves the target empty.
        CloneHelper.Clone(ref target, new List<float> { 1f, 2f });
        Assert.Equal([1f, 2f], target);
        CloneHelper.Clone(ref target, null);
        Assert.Empty(target);

        var map = new DicData<int, string>(new Dictionary<int, string> { [1] = "a" });
        Assert.Equal("a", CloneHelper.Clone(map).Datas[1]);
    }

    [Fact]
    public void ListHelpers()
    {
        var slices = Enumerable.Range(1, 7).ToList().Split(3);
        Assert.Equal([3, 3, 1], slices.Select(s => s.Count));
        Assert.Equal([7], slices[2]);
        var list = new List<string> { "a", "b" };
        Assert.False(list.AddUnique("a"));
        Assert.False(list.AddUnique(null!));
        Assert.True(list.AddUnique("c"));
        Assert.Equal(["a", "b", "c"], list);
        Assert.Equal("c", list.RemoveLastElement());
        Assert.Null(new List<string>().RemoveLastElement());
        var numbers = new List<int> { 1, 2, 1, 3 };
        // RemoveList takes out one occurrence per listed item: removing 1 and 3 from 1, 2, 1, 3
        // drops the first 1 and keeps the later one.
        numbers.RemoveList([1, 3]);
        Assert.Equal([2, 1], numbers);
        numbers.UnionUniqueList([1, 4, 4, 5]);
        Assert.Equal([2, 1, 4, 5], numbers);
        Assert.Throws<ArgumentOutOfRangeException>(() => numbers.Split(0));
    }

    [Fact]
    public void BitSets()
    {
        var hex = new BitData();
        // Four indexes share one hex digit, lowest bit first and digits in index order. Index 5 is
        // bit 1 of the second digit, giving "02"; adding index 4 sets bit 0 and gives "03".
        hex.SetIndex(5);
        Assert.Equal("02", hex.BitString);
        hex.SetIndex(4);
        Assert.Equal("03", hex.BitString);
        Assert.True(hex.IsContainIndex(5));
        Assert.False(hex.IsContainIndex(6));
        Assert.False(hex.IsContainIndex(99));
        Assert.True(new BitData("F").IsContainIndex(3));

        var bytes = new BaseBitData();
        bytes.SetIndex(9);
        Assert.True(bytes.IsContainIndex(9));
        Assert.False(bytes.IsContainIndex(8));
        var copy = new BaseBitData { BitString = bytes.BitString };
        Assert.True(copy.IsContainIndex(9));
        // Text that cannot be decoded replaces the earlier bits with an empty set instead of
        // raising.
        copy.BitString = "not base64";
        Assert.False(copy.IsContainIndex(9));
    }

    /// <summary>
    /// The gaps keep value and position apart: "5" can only mean Plum by value, as there is no
    /// sixth member.
    /// </summary>
    private enum Fruit { Apple = 0, Pear = 2, Plum = 5 }

    [Fact]
    public void EnumHelpers()
    {
        Assert.Equal(["Apple", "Pear", "Plum"], EnumHelper.GetNames<Fruit>());
        Assert.Equal([Fruit.Apple, Fruit.Pear, Fruit.Plum], EnumHelper.GetValues<Fruit>());
        Assert.Equal(Fruit.Pear, EnumHelper.Parse<Fruit>("Pear"));
        Assert.Equal(Fruit.Plum, EnumHelper.Parse<Fruit>("5"));
        // Names are matched with their case; a miss logs the text and gives the zero value.
        Assert.Equal(Fruit.Apple, EnumHelper.Parse<Fruit>("pear"));
        Assert.True(LogLines.Contains("Cannot read 'pear'"));
        // A numeric string is converted without checking that a member has that value.
        Assert.Equal((Fruit)7, EnumHelper.ParseNumString<Fruit>("7"));
        Assert.Equal(Fruit.Apple, EnumHelper.ParseNumString<Fruit>("x"));
        Assert.Equal("T must be an enumerated type", Assert.Throws<ArgumentException>(() => EnumHelper.GetValues<int>()).Message);
    }
}
