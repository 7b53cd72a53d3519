/*
 * Builds a populated night market as a developer scene. Build sets the seed, light and fog, then
 * places the market, its stalls, the figures and the camera. The market has to come before the
 * stalls and figures, because its Slots carry the stalls and are also the figures' walking
 * targets. From then on each Wanderer switches its figure between resting and walking, and Orbit
 * moves the camera.
 */
using System.Numerics;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Engine.Rendering;
using Brightvale.Market.Models;
using Clips = Brightvale.Engine.Animation.Animation;

namespace Brightvale.Debug;

/// <summary>
/// The night street: the kit's market with a stall on each of its 20 places and 200 figures
/// wandering between them, watched by a camera circling the plaza. Open with --scene street.
/// </summary>
[DevScene("street")]
public static class StreetDemo
{
    /// <summary>Figures in the street.</summary>
    public const int Customers = 200;

    /// <summary>Builds the scene.</summary>
    public static void Build(Scene scene)
    {
        // A fixed seed makes RandomSource repeat its sequence on each run, so it must precede the
        // first draw.
        RandomSource.InitState(2024);
        SetTheNight();
        var market = EngineObject.Instantiate(Resources.Load<GameObject>(ModelKit.MarketModelPath + ModelKit.DefaultMarket)!);
        var parts = market.GetComponent<MarketModelParts>()!;
        for (var i = 0; i < parts.Slots.Count; i++)
        {
            var dish = Dishes.All[i % Dishes.All.Count];
            var stall = EngineObject.Instantiate(Resources.Load<GameObject>(ModelKit.VendorModelPath + dish.Name)!, parts.Slots[i], false);
            // Places 3, 10 and 17 get tier 0; the rest cycle through 1 to 3, so place 4 gets 1 + 1
            // = 2.
            ShowTier(stall, i % 7 == 3 ? 0 : 1 + i % 3);
        }
        for (var i = 0; i < Customers; i++)
        {
            var style = CustomerStyles.All[i % CustomerStyles.All.Count];
            var figure = EngineObject.Instantiate(Resources.Load<GameObject>(ModelKit.CustomerPath + style.Name)!);
            // Placed on the navigation mesh before the agent is added, so the agent starts from a
            // walkable point.
            figure.transform.position = NavMesh.GetRandomPoint();
            var agent = figure.AddComponent<NavMeshAgent>();
            agent.speed = RandomSource.Range(1.1f, 1.7f);
            agent.acceleration = 6f;
            agent.angularSpeed = 420f;
            agent.radius = 0.32f;
            agent.height = CustomerBuilder.Height;
            // Spreads priorities over 25 to 74, so figures made one after another differ: figure
            // 60 gets 35.
            agent.avoidancePriority = 25 + i % 50;
            // The wanderers share this one list, so a change to it would reach them all.
            figure.AddComponent<Wanderer>().Stalls = parts.Slots;
        }
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 52f;
        cam.nearClipPlane = 0.5f;
        cam.farClipPlane = 400f;
        cam.backgroundColor = KitPalette.NightTop;
        // single-sampled: the software renderer draws the street in half the time
        cam.allowMSAA = false;
        camera.AddComponent<Orbit>();
    }

    private static void SetTheNight()
    {
        RenderSettings.ambientLight = new Color(0.16f, 0.15f, 0.29f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = KitPalette.NightHorizon;
        // The camera stays 22.5 units from its look point (18 out, 13.5 up), so the fog begins
        // just behind the plaza's middle.
        RenderSettings.fogStartDistance = 26f;
        RenderSettings.fogEndDistance = 110f;
        var sun = new GameObject("Warm light");
        sun.transform.eulerAngles = new Vector3(52f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = Color.FromHex("#FFD6A0");
        light.intensity = 0.2f;
    }

    /// <summary>
    /// Leaves one tier child active and skips missing ones. A tier outside 0 to TierCount - 1 would
    /// hide them all.
    /// </summary>
    private static void ShowTier(GameObject stall, int tier)
    {
        for (var k = 0; k < StallBuilder.TierCount; k++)
            stall.transform.Find("Tier" + k)?.gameObject.SetActive(k == tier);
    }

    /// <summary>Circles the plaza slowly, looking at its middle.</summary>
    public sealed class Orbit : Behaviour
    {
        public float Radius = 18f;
        public float Height = 14f;
        public float DegreesPerSecond = 5f;
        public float Angle = 225f;

        protected override void LateUpdate()
        {
            // At 5 degrees a second one circle takes 72 seconds.
            Angle += DegreesPerSecond * Time.deltaTime;
            var a = Angle * MathUtil.Deg2Rad;
            // The starting 225 degrees puts the camera at about (-12.7, 14, -12.7).
            transform.position = new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
            transform.LookAt(new Vector3(0, 0.5f, 0));
        }
    }

    /// <summary>Walks to random places and to stalls, stops for a while, and plays the matching clip.</summary>
    public sealed class Wanderer : Behaviour
    {
        public List<Transform> Stalls = new();
        private NavMeshAgent _agent = null!;
        private Clips? _clips;
        private float _restUntil;
        private bool _walking;
        /// <summary>
        /// Decided when a target is picked and kept until arrival, where it selects the clip and
        /// the longest rest.
        /// </summary>
        private bool _atStall;

        protected override void Start()
        {
            _agent = GetComponent<NavMeshAgent>()!;
            _clips = GetComponent<Clips>();
            // A random first rest keeps the figures from all setting off at once.
            _restUntil = Time.time + RandomSource.Range(0f, 2f);
            Play("Idle");
        }

        protected override void Update()
        {
            if (_walking)
            {
                // Being within 0.15 of the target counts as arrived.
                if (_agent.remainingDistance > 0.15f) return;
                _walking = false;
                _restUntil = Time.time + RandomSource.Range(1f, _atStall ? 4f : 2.5f);
                Play(_atStall ? "Eat" : RandomSource.Range(0, 3) == 0 ? "Idle2" : "Idle");
                return;
            }
            if (Time.time < _restUntil) return;
            // The upper bound is exclusive, as the list index below relies on, so a stall is
            // chosen one time in three.
            _atStall = Stalls.Count > 0 && RandomSource.Range(0, 3) == 0;
            // A stall target lies 2 units along the stall's own z axis and up to 1 to either side,
            // so visitors do not share one spot.
            var target = _atStall
                ? Stalls[RandomSource.Range(0, Stalls.Count)].TransformPoint(new Vector3(RandomSource.Range(-1f, 1f), 0, 2f))
                : NavMesh.GetRandomPoint();
            // If the agent refuses the target, the figure stays at rest and draws another next
            // frame, since its rest time is already over.
            if (!_agent.SetDestination(target)) return;
            _walking = true;
            Play("Walk");
        }

        private void Play(string clip) => _clips?.Play(clip);
    }
}
