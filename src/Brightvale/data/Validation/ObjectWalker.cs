/*
 * Yields the root and then, depth first, each non-null value below it, lazily and parents before
 * children, taking fields from JsonShapeChecker.SerialisedFields so that paths are built as in the
 * shape check.
 */
using System.Collections;

namespace Brightvale.Data.Validation;

/// <summary>Visits every record nested in a row through its serialised fields, with the field path to it.</summary>
internal static class ObjectWalker
{
    public static IEnumerable<(string Path, object Value)> Walk(object inRoot) => Walk(inRoot, "", 0);

    private static IEnumerable<(string Path, object Value)> Walk(object inValue, string inPath, int inDepth)
    {
        // Stops runaway recursion when objects refer back to themselves; the root is depth 0.
        if (inDepth > 32) yield break;
        yield return (inPath, inValue);
        var type = inValue.GetType();
        if (type.IsPrimitive || type.IsEnum || inValue is string) yield break;
        // Arrays and lists go by index; null items are skipped but keep their number.
        if (inValue is IList list)
        {
            for (var i = 0; i < list.Count; i++)
                if (list[i] is { } item)
                    foreach (var found in Walk(item, $"{inPath}[{i}]", inDepth + 1)) yield return found;
            yield break;
        }
        foreach (var field in JsonShapeChecker.SerialisedFields(type))
        {
            if (field.GetValue(inValue) is not { } child) continue;
            var path = inPath.Length == 0 ? field.Name : inPath + "." + field.Name;
            foreach (var found in Walk(child, path, inDepth + 1)) yield return found;
        }
    }
}
