using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Cameras;
using Brightvale.Framework.Components;
using Brightvale.Market.Models;
using Brightvale.UI.Widgets;

namespace Brightvale.Market.Customer;

/// <summary>
/// The customers' packaged templates: a figure for every customer and boss customer row under
/// "Prefabs/Customer/" + its model name, and the customer itself ("Prefabs/Customer/CustomerAI": agent,
/// model root, default model and dummy, token, seat glow, the satisfaction show with its "Play" state and
/// the camera views), which the customer manager copies for every customer it makes.
/// </summary>
public static class CustomerTemplates
{
    public const string CustomerName = "CustomerAI";
    public const string CustomerPath = GameDefine.CustomerModelPath + CustomerName;
    public const string DefaultFigure = "Bun";
    public const string DefaultModelName = "CustomerDefault";
    public const string DefaultModelPath = GameDefine.CustomerModelPath + DefaultModelName;
    public const float TokenOffset = 0.45f;

    /// <summary>Registers the figures of the customer tables and the customer; paths that already have a template keep it.</summary>
    public static void Register()
    {
        Add(CustomerPath, BuildCustomer);
        var tables = GameDataManager.Instance;
        if (tables is null) return;
        RegisterFigures(tables.CustomerDatas, false);
        RegisterFigures(tables.BossCustomerDatas, true);
    }

    private static void RegisterFigures(List<Data.Tables.CustomerTableData> inRows, bool inBoss)
    {
        for (var i = 0; i < inRows.Count; i++)
        {
            var row = inRows[i];
            if (row is null || string.IsNullOrEmpty(row.ModelPrefab)) continue;
            var index = i;
            Add(GameDefine.CustomerModelPath + row.ModelPrefab, () => CustomerFigure.Build(row, index, inBoss));
        }
    }

    /// <summary>
    /// Gives a customer manager its template and its two parents (live and pooled customers), as the
    /// market scene sets them.
    /// </summary>
    public static void Equip(GameCustomerManager? inManager)
    {
        if (inManager is null || !inManager) return;
        Register();
        var template = Resources.Load<GameObject>(CustomerPath);
        inManager.PrefabCustomer = template?.GetComponent<CustomerAI>();
        inManager.CustomerRoot ??= Child(inManager.transform, "Customers");
        inManager.CustomerCacheRoot ??= Child(inManager.transform, "CustomerCache");
    }

    /// <summary>The customer: waits inactive, so a copy is set up before it wakes on the navigation mesh.</summary>
    public static GameObject BuildCustomer()
    {
        var root = new GameObject(CustomerName);
        root.SetActive(false);
        var t = root.transform;
        // The customer first: its frame holds or releases the agent before the agent walks.
        var ai = root.AddComponent<CustomerAI>();
        var agent = root.AddComponent<NavMeshAgent>();
        agent.radius = 0.3f;
        agent.speed = 2f;
        agent.angularSpeed = 360f;
        agent.stoppingDistance = 0.05f;
        ai.Agent = agent;
        ai.TokenOffset = TokenOffset;
        ai.ModelRoot = Child(t, "ModelRoot");
        // The default figure is a template of its own, copied only for customers whose figure is missing.
        Add(DefaultModelPath, () => CustomerBuilder.Build((CustomerStyles.Find(DefaultFigure) ?? CustomerStyles.All[0]) with { Name = DefaultModelName }));
        ai.DefaultModel = Resources.Load<GameObject>(DefaultModelPath);
        ai.SimpleDummy = Dummy(t);
        ai.OccupyFx = SeatGlow(t);
        ai.SatisfyAni = Satisfaction(t);
        ai.Token = Token(t, ai);
        ai.Anchor = View(t, "PhotoAnchor", new Vector3(0, 1f, 0), new Vector3(0.3f, 0.35f, 1f), 4.5f);
        ai.PlayGameAnchor = View(t, "PlayGameAnchor", new Vector3(0, 1f, 0), new Vector3(0f, 0.25f, 1f), 3.2f);
        return root;
    }

    private static GameObject Dummy(Transform inParent)
    {
        var mesh = KitAssets.Mesh("CustomerDummy", b => b.AddCapsule(new Vector3(0, 0.7f, 0), 0.3f, 1.4f, 2));
        var dummy = KitAssets.AddPart(inParent, "SimpleDummy", mesh, KitAssets.Lit(KitPalette.Cream), Vector3.Zero).gameObject;
        dummy.SetActive(false);
        return dummy;
    }

    /// <summary>A warm ring on the ground while the customer sits at a stall.</summary>
    private static GameObject SeatGlow(Transform inParent)
    {
        var mesh = KitAssets.Mesh("CustomerSeatGlow", b => b.AddPlane(Vector3.Zero, new Vector2(1.3f, 1.3f)));
        var glow = KitAssets.AddPart(inParent, "OccupyFx", mesh, KitAssets.Halo(KitPalette.Gold), new Vector3(0, 0.03f, 0)).gameObject;
        glow.SetActive(false);
        return glow;
    }

    /// <summary>A heart that pops up over the head and fades up ("Play", once) when the customer's budget is spent.</summary>
    private static Animator Satisfaction(Transform inParent)
    {
        var holder = Child(inParent, "SatisfyAni");
        holder.localPosition = new Vector3(0, 1.6f, 0);
        var mesh = KitAssets.Mesh("CustomerHeart", b => b.AddSphere(Vector3.Zero, 0.16f, 2));
        KitAssets.AddPart(holder, "Heart", mesh, KitAssets.Glowing(KitPalette.LanternRed), Vector3.Zero);
        var clip = new AnimationClip("Play", 1f, WrapMode.Once)
            .Add("Heart", AnimatedProperty.LocalPosition, t => new Vector3(0, t * 0.7f, 0))
            .Add("Heart", AnimatedProperty.LocalScale, Motion.Pop(0.2f, 0.4f));
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.AddState(CustomerAI.SatisfyStateName, clip);
        controller.defaultState = "Idle";
        var animator = holder.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        holder.gameObject.SetActive(false);
        return animator;
    }

    /// <summary>The token: its picture faces the camera and keeps its size on screen; one icon per reward type.</summary>
    private static GameCustomerToken Token(Transform inParent, CustomerAI inOwner)
    {
        var holder = Child(inParent, "Token");
        var token = holder.gameObject.AddComponent<GameCustomerToken>();
        token.ParentAI = inOwner;
        var picture = Child(holder, "TokenSprite");
        // The picture's front is its -Z side and the token looks at the camera with +Z: turn it round.
        picture.localEulerAngles = new Vector3(0, 180f, 0);
        var sprite = picture.gameObject.AddComponent<SpriteRenderer>();
        sprite.sortingOrder = 10;
        token.TokenSprite = sprite;
        var scaler = holder.gameObject.AddComponent<SpriteCameraScale>();
        scaler.Target = picture;
        scaler.FixedSize = 0.0014f; // about a head and a half tall at the default view: easy to see and tap, not over the stalls
        token.SpriteScaler = scaler;
        var icons = holder.gameObject.AddComponent<EnumIcon>();
        icons.Sprites = RewardIcons();
        token.EnumRewardIcon = icons;
        token.SpriteFriendGame = Icon("IconFriendCoin");
        picture.gameObject.SetActive(false);
        return token;
    }

    /// <summary>The icon atlas's sprite of each reward type, by the type's number (empty for types without a fixed icon).</summary>
    private static List<Sprite?> RewardIcons()
    {
        var icons = new List<Sprite?>();
        foreach (var type in Enum.GetValues<ERewardType>()) icons.Add(Icon(new RewardData { Type = type }.Icon));
        return icons;
    }

    private static Sprite? Icon(string inName)
    {
        var atlas = SpriteAtlasManager.Instance;
        return atlas is not null && atlas.IsInitialized && !string.IsNullOrEmpty(inName) ? atlas.GetSprite(EAtlasType.IconAtlas, inName) : null;
    }

    private static CameraAnchor View(Transform inParent, string inName, Vector3 inPosition, Vector3 inForward, float inDistance)
    {
        var place = Child(inParent, inName);
        place.localPosition = inPosition;
        place.localRotation = MathUtil.LookRotation(inForward, Vector3.UnitY);
        var anchor = place.gameObject.AddComponent<CameraAnchor>();
        anchor.Distance = inDistance;
        return anchor;
    }

    private static Transform Child(Transform inParent, string inName)
    {
        var child = new GameObject(inName);
        child.transform.SetParent(inParent, false);
        return child.transform;
    }

    private static void Add(string inPath, Func<GameObject> inBuild)
    {
        if (!Resources.HasTemplate(inPath)) Resources.RegisterTemplate(inPath, inBuild);
    }
}
