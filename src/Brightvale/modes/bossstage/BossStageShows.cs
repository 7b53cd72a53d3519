using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Scene;

namespace Brightvale.Modes.BossStage;

/// <summary>
/// The two shows' stages on the market: a line-up in the plaza for the opening (the boss in the middle,
/// two side-kicks either side) and a spot for the boss's entrance, each with the camera's view of it.
/// A market model whose template brings its own shows keeps them.
/// </summary>
public static class BossStageShows
{
    public const string StartShowName = "StageStartShow";
    public const string BossShowName = "StageBossShow";
    private const float Spacing = 1.5f;
    private const float FrontOffset = 5f;

    public static void Ensure(GameMarketModel? inModel)
    {
        if (inModel is null || !inModel) return;
        var centre = inModel.ConversationAnchor is { } talk && talk ? inModel.transform.InverseTransformPoint(talk.Position) : Vector3.Zero;
        // in front of the plaza's centre piece, on the camera's side of it
        centre = new Vector3(centre.X, 0f, centre.Z - FrontOffset);
        if (inModel.StartShow is null || !inModel.StartShow) inModel.StartShow = BuildStartShow(inModel.transform, centre).gameObject;
        if (inModel.BossShow is null || !inModel.BossShow) inModel.BossShow = BuildBossShow(inModel.transform, centre).gameObject;
    }

    public static StageStartShow BuildStartShow(Transform inParent, Vector3 inCentre)
    {
        var show = Build<StageStartShow>(StartShowName, inParent, inCentre, 3.2f, 13f);
        float[] sides = [-1, 1, -2, 2];
        for (var i = 0; i < sides.Length; i++)
        {
            var place = Place(show.Director!.transform, "CustomerModelRoot" + i, new Vector3(sides[i] * Spacing, 0, MathF.Abs(sides[i]) * 0.35f));
            show.ListCustomerModelRoot.Add(place);
            show.Director.Performers.Add(place);
        }
        return show;
    }

    public static StageBossShow BuildBossShow(Transform inParent, Vector3 inCentre)
    {
        var show = Build<StageBossShow>(BossShowName, inParent, inCentre, 2.4f, 8f);
        show.Director!.HopHeight = 0.6f;
        return show;
    }

    /// <summary>A show's root with its stopped director, the boss's place in the middle and the camera's view.</summary>
    private static T Build<T>(string inName, Transform inParent, Vector3 inCentre, float inDuration, float inViewDistance) where T : BossStageShow
    {
        var root = new GameObject(inName);
        root.transform.SetParent(inParent, false);
        root.transform.localPosition = inCentre;
        var show = root.AddComponent<T>();
        var director = Director(root.transform);
        director.Duration = inDuration;
        show.Director = director;
        show.BossModelRoot = Place(director.transform, "BossModelRoot", Vector3.Zero);
        director.Performers.Add(show.BossModelRoot);
        show.Anchor = View(root.transform, inViewDistance);
        director.gameObject.SetActive(false);
        return show;
    }

    private static ShowDirector Director(Transform inRoot)
    {
        var go = new GameObject("Director");
        go.transform.SetParent(inRoot, false);
        return go.AddComponent<ShowDirector>();
    }

    // the figures face the camera, which looks at the stage from the street's near side
    private static Transform Place(Transform inParent, string inName, Vector3 inAt)
    {
        var go = new GameObject(inName);
        go.transform.SetParent(inParent, false);
        go.transform.localPosition = inAt;
        go.transform.localRotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, 0, 0);
        return go.transform;
    }

    private static CameraAnchor View(Transform inRoot, float inDistance)
    {
        var go = new GameObject("Anchor");
        go.transform.SetParent(inRoot, false);
        go.transform.localPosition = new Vector3(0, 1.1f, 0);
        go.transform.rotation = MathUtil.LookRotation(new Vector3(0, 0.32f, -1f), Vector3.UnitY);
        var anchor = go.AddComponent<CameraAnchor>();
        anchor.Distance = inDistance;
        return anchor;
    }
}
