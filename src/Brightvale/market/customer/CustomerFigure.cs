using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Market.Models;
using Brightvale.Market.Templates;

namespace Brightvale.Market.Customer;

/// <summary>
/// A customer kind's figure: the kit's rounded figure (body, head, swinging arms, the clips "Idle" and
/// "Walk" among others) in a style picked by the kind's place in its table, its body in the colour of the
/// kind it likes most, and its face the kind's emoji from the icon atlas. Boss customers stand taller.
/// </summary>
public static class CustomerFigure
{
    public const string FaceName = "Face";
    public const float BossScale = 1.3f;
    private const float FaceSize = 0.5f;

    /// <summary>The figure of a row; the index (its place in its table) picks the style.</summary>
    public static GameObject Build(CustomerTableData inRow, int inIndex, bool inBoss)
    {
        var styles = CustomerStyles.All;
        var style = styles[((inIndex % styles.Count) + styles.Count) % styles.Count];
        style = style with
        {
            Name = string.IsNullOrEmpty(inRow.ModelPrefab) ? style.Name : inRow.ModelPrefab,
            Body = KitPalette.Kind(FavouriteKind(inRow)),
            Scale = style.Scale * (inBoss ? BossScale : 1f),
        };
        var root = CustomerBuilder.Build(style);
        if (VendorModelTemplate.IconMaterial(inRow.Icon) is { } face && root.transform.Find("Figure/Head") is { } head)
        {
            // The emoji is the face: the head itself is plain, the emoji sits on its front.
            if (head.GetComponent<MeshRenderer>() is { } skull) skull.sharedMaterial = KitAssets.Lit(style.Head);
            var mesh = KitAssets.Mesh("CustomerFace", b => b.AddQuad(Vector3.Zero, new Vector2(FaceSize, FaceSize)));
            KitAssets.AddPart(head, FaceName, mesh, face, new Vector3(0, 0, 0.345f), new Vector3(0, 180f, 0));
        }
        return root;
    }

    /// <summary>The kind the row likes most (the first of equal ones); drink when it likes none.</summary>
    public static EFavoriteType FavouriteKind(CustomerTableData? inRow)
    {
        var best = EFavoriteType.Drink;
        var bestValue = 0;
        foreach (var kind in Enum.GetValues<EFavoriteType>())
        {
            var value = inRow?.Favorite?.GetFavoriteValue(kind) ?? 0;
            if (value <= bestValue) continue;
            best = kind;
            bestValue = value;
        }
        return best;
    }
}
