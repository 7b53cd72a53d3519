/*
 * Sorts a list by member names given as text, looking each one up by reflection on the record
 * type. Sort builds the leading order from the first name and refines its ties with each later
 * name, through the public OrderBy and ThenBy helpers. These end in Order or Then, which apply the
 * direction and compare keys with NaturalComparer. The LINQ ordering is lazy, so keys are read
 * only when Sort turns the result into a list.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Brightvale.Framework.Sorting;

/// <summary>Orders records by named fields or properties (stable; texts compare ordinally).</summary>
public static class SortHelper
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public;

    private sealed class NaturalComparer : IComparer<object?>
    {
        public static readonly NaturalComparer Instance = new();

        public int Compare(object? x, object? y)
        {
            if (x is string a && y is string b) return string.CompareOrdinal(a, b);
            // Null sorts below every value, so it leads in ascending order and trails in
            // descending order.
            if (x is null || y is null) return x is null ? (y is null ? 0 : -1) : 1;
            if (x.GetType() == y.GetType()) return Comparer.Default.Compare(x, y);
            // A null record's key 0 meets the member's own type: numbers compare by value.
            if (IsNumber(x) && IsNumber(y)) return Convert.ToDouble(x, CultureInfo.InvariantCulture).CompareTo(Convert.ToDouble(y, CultureInfo.InvariantCulture));
            // Keys of unlike types fall back to their type names: a null record's key 0 against a
            // text compares "Int32" with "String", so the null record sorts first when ascending.
            return string.CompareOrdinal(x.GetType().Name, y.GetType().Name);
        }

        private static bool IsNumber(object o) => o is sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal || o is Enum;
    }

    public static List<T> Sort<T>(List<T>? inList, SortOption? inOption, ESortDirection inDir)
    {
        if (inList is null) return new List<T>();
        // With nothing to order, the caller's own list comes back; a completed sort returns a new
        // list and leaves the input as it was.
        if (inOption?.FieldNames is not { Length: > 0 } names || inList.Count <= 1) return inList;
        var type = typeof(T);
        var property = type.GetProperty(names[0], Members);
        var field = type.GetField(names[0], Members);
        // The leading name must resolve, or the list stays in its given order whatever the later
        // names are.
        if (property is null && field is null) return inList;
        var data = inList.ToArray();
        var ordered = property is not null ? OrderByProperty(data, property, inDir) : OrderByField(data, field!, inDir);
        foreach (var name in names.Skip(1))
        {
            var p = type.GetProperty(name, Members);
            if (p is not null) ordered = ThenByProperty(ordered, p, inDir);
            else if (type.GetField(name, Members) is { } f) ordered = ThenByField(ordered, f, inDir);
            // A name that is neither is passed over.
        }
        return ordered.ToList();
    }

    public static IOrderedEnumerable<T> OrderByField<T>(T[] inDatas, FieldInfo inField, ESortDirection inDir) =>
        Order(inDatas, x => x is null ? 0 : inField.GetValue(x), inDir);

    public static IOrderedEnumerable<T> OrderByProperty<T>(T[] inDatas, PropertyInfo inProperty, ESortDirection inDir) =>
        Order(inDatas, x => x is null ? 0 : inProperty.GetValue(x), inDir);

    public static IOrderedEnumerable<T> ThenByField<T>(IOrderedEnumerable<T> inOrdered, FieldInfo inField, ESortDirection inDir) =>
        Then(inOrdered, x => x is null ? 0 : inField.GetValue(x), inDir);

    public static IOrderedEnumerable<T> ThenByProperty<T>(IOrderedEnumerable<T> inOrdered, PropertyInfo inProperty, ESortDirection inDir) =>
        Then(inOrdered, x => x is null ? 0 : inProperty.GetValue(x), inDir);

    /// <summary>
    /// Any direction other than Asc sorts descending; equal keys keep their input order either way.
    /// </summary>
    private static IOrderedEnumerable<T> Order<T>(T[] data, Func<T, object?> key, ESortDirection dir) =>
        dir == ESortDirection.Asc ? data.OrderBy(key, NaturalComparer.Instance) : data.OrderByDescending(key, NaturalComparer.Instance);

    private static IOrderedEnumerable<T> Then<T>(IOrderedEnumerable<T> ordered, Func<T, object?> key, ESortDirection dir) =>
        dir == ESortDirection.Asc ? ordered.ThenBy(key, NaturalComparer.Instance) : ordered.ThenByDescending(key, NaturalComparer.Instance);
}
