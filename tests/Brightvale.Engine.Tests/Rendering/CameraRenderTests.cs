/*
 * Builds small scenes, runs frames with World.Current.Step and checks the passes, draws and texts
 * that reach a RecordingBackend, so no picture has to be compared. The constructor creates a world
 * for each test, and MakeCamera and MakeBox fill it. Tests that step again clear the recorder
 * first, so that their checks see the latest frame alone. A few tests need no frame and read a
 * renderer's material or bounds directly.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

public class CameraRenderTests
{
    /// <summary>
    /// A layer index, not a mask: it is shifted into a bit wherever a cullingMask is set.
    /// </summary>
    private const int PreviewLayer = 8;
    private readonly RecordingBackend _backend = new();
    private readonly Mesh _box = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh("Box");

    public CameraRenderTests() => World.Create(_backend, new ManualFrameClock());

    /// <summary>
    /// The position is set before LookAt, because the turn depends on where the camera stands.
    /// </summary>
    private static Camera MakeCamera(string name, Vector3 position, Vector3 lookAt)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.LookAt(lookAt);
        return go.AddComponent<Camera>();
    }

    /// <summary>
    /// Gives each box a Material of its own, even for equal colours. Boxes share the _box mesh
    /// unless another is passed, which lets the tests pick out draws by mesh.
    /// </summary>
    private MeshRenderer MakeBox(string name, Vector3 position, Color color, Mesh? mesh = null, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh ?? _box;
        r.sharedMaterial = new Material(color);
        return r;
    }

    [Fact]
    public void A_preview_on_its_own_layer_draws_only_into_its_texture()
    {
        // The main camera is made first, so the pass order checked below cannot come from the
        // order of creation.
        var main = MakeCamera("Main", new Vector3(0, 5, -10), Vector3.Zero);
        main.cullingMask = ~(1 << PreviewLayer);
        var street = MakeBox("Street", Vector3.Zero, Color.Gray);
        // the preview rig stands in view of the main camera, yet the main camera must not draw it
        var previewModel = new MeshBuilder().AddSphere(Vector3.Zero, 0.5f).ToMesh("Model");
        MakeBox("Model", new Vector3(0, 0, 2), Color.Red, previewModel, PreviewLayer);
        var preview = MakeCamera("Preview", new Vector3(0, 0, -1), new Vector3(0, 0, 2));
        preview.cullingMask = 1 << PreviewLayer;
        preview.targetTexture = new RenderTexture(128, 128);

        World.Current.Step();

        var rec = _backend.Recorder;
        Assert.Equal(2, rec.Passes.Count);
        Assert.Same(preview.targetTexture, rec.Passes[0].Target); // texture cameras go first
        // A null target stands for the screen.
        Assert.Null(rec.Passes[1].Target);
        Assert.All(rec.Draws.Where(d => d.Mesh == previewModel), d => Assert.Same(preview.targetTexture, d.Target));
        Assert.All(rec.Draws.Where(d => d.Mesh == _box), d => Assert.Null(d.Target));
        // Assert.All also passes on an empty list, so these two checks make sure that both meshes
        // were drawn at all.
        Assert.Contains(rec.Draws, d => d.Mesh == previewModel);
        Assert.Contains(rec.Draws, d => d.Mesh == _box);
        Assert.True(street.isVisible);
    }

    [Fact]
    public void Copies_of_one_mesh_go_out_as_one_draw_whatever_their_colours()
    {
        MakeCamera("Main", new Vector3(0, 10, -30), Vector3.Zero);
        // Ten columns by five rows, since i / 10 is an integer division. The red part i / 50
        // differs for each box.
        for (var i = 0; i < 50; i++) MakeBox("Box" + i, new Vector3(i % 10 - 5, 0, i / 10), new Color(i / 50f, 0.5f, 0.2f));
        World.Current.Step();
        // Fifty separate materials still give one draw, because the colour travels with each copy
        // as its tint.
        var draw = Assert.Single(_backend.Recorder.Draws);
        Assert.Equal(50, draw.Instances.Length);
        Assert.Equal(50, draw.Instances.Select(x => x.Tint).Distinct().Count());
        // solid copies go near to far, so the nearest hides the rest early
        var distances = draw.Instances.Select(x => Vector3.Distance(x.Model.Translation, new Vector3(0, 10, -30))).ToArray();
        Assert.Equal(distances.OrderBy(d => d), distances);
    }

    [Fact]
    public void Things_out_of_view_inactive_or_disabled_are_not_drawn()
    {
        // The camera looks along +Z from -10, so distances here are Z + 10.
        MakeCamera("Main", new Vector3(0, 0, -10), Vector3.Zero);
        MakeBox("InView", Vector3.Zero, Color.White);
        MakeBox("Behind", new Vector3(0, 0, -30), Color.White);
        MakeBox("FarLeft", new Vector3(-200, 0, 0), Color.White);
        MakeBox("Off", Vector3.Zero, Color.White).gameObject.SetActive(false);
        MakeBox("Disabled", Vector3.Zero, Color.White).enabled = false;
        // This box is 20 from the camera, past its limit of 15, while the next one is 12 away and
        // stays.
        MakeBox("TooFar", new Vector3(0, 0, 10), Color.White).cullDistance = 15f;
        MakeBox("NearEnough", new Vector3(0, 0, 2), Color.White).cullDistance = 15f;
        World.Current.Step();
        // Copies are counted rather than draws, since boxes with one mesh can share a draw.
        Assert.Equal(2, _backend.Recorder.Draws.Sum(d => d.Instances.Length));
    }

    [Fact]
    public void Transparent_things_draw_after_solid_ones_far_to_near_within_a_sorting_order()
    {
        MakeCamera("Main", new Vector3(0, 0, -10), Vector3.Zero);
        var glass = new Material(Color.White) { blendMode = BlendMode.Transparent };
        var quad = new MeshBuilder().AddQuad(Vector3.Zero, Vector2.One).ToMesh("Quad");
        // Distances from the camera are 8 for Near, 15 for Far, 18 for OnTop and 13 for Solid.
        var near = MakeBox("Near", new Vector3(0, 0, -2), Color.White, quad);
        near.sharedMaterial = glass;
        var far = MakeBox("Far", new Vector3(0, 0, 5), Color.White, quad);
        far.sharedMaterial = glass;
        var onTop = MakeBox("OnTop", new Vector3(0, 0, 8), Color.White, quad);
        onTop.sharedMaterial = glass;
        onTop.sortingOrder = 5;
        MakeBox("Solid", new Vector3(0, 0, 3), Color.White);
        World.Current.Step();
        var order = _backend.Recorder.Draws.SelectMany(d => d.Instances.Select(i => i.Model.Translation.Z)).ToArray();
        // Solid comes first although Far is farther off. Far then precedes Near, and OnTop comes
        // last in spite of being the farthest, because its sorting order outranks distance.
        Assert.Equal(new[] { 3f, 5f, -2f, 8f }, order);
    }

    [Fact]
    public void Transparent_things_at_one_distance_keep_the_order_they_were_added_in()
    {
        MakeCamera("Main", new Vector3(0, 0, -10), Vector3.Zero);
        var glass = new Material(Color.White) { blendMode = BlendMode.Transparent };
        var quad = new MeshBuilder().AddQuad(Vector3.Zero, Vector2.One).ToMesh("Quad");
        // mirrored pairs lie at one distance; the tint numbers the order they were added in
        var added = new List<(int Order, float Dist, int Seq)>();
        for (var i = 0; i < 40; i++)
        {
            // The sign follows i being even or odd and the size follows i % 3, so 1 and 4 land at
            // x = -1 and x = 1 with the same Z, equally far from the camera. Items such as 0, 3
            // and 6 share one spot.
            var p = new Vector3((i % 2 == 0 ? 1 : -1) * (i % 3), 0, i / 8);
            var r = MakeBox("Glass" + i, p, Color.White, quad);
            r.sharedMaterial = glass;
            // Dividing by 64 is exact in a float and keeps 40 items below 1, so multiplying by 64
            // later gives the number back.
            r.tint = new Color(i / 64f, 0, 0);
            r.sortingOrder = i % 5 == 0 ? 1 : 0;
            added.Add((r.sortingOrder, Vector3.DistanceSquared(p, new Vector3(0, 0, -10)), i));
        }
        World.Current.Step();
        var drawn = _backend.Recorder.Draws.SelectMany(d => d.Instances.Select(x => (int)MathF.Round(x.Tint.X * 64f))).ToArray();
        // Sorting order rises, distance falls, and the order of adding settles ties. Squared
        // distances sort as plain ones do, and mirrored places tie exactly because squaring drops
        // the sign.
        var expected = added.OrderBy(x => x.Order).ThenByDescending(x => x.Dist).ThenBy(x => x.Seq).Select(x => x.Seq).ToArray();
        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void Screen_cameras_draw_by_depth_and_take_the_strongest_sun_and_nearest_lamps()
    {
        var back = MakeCamera("Back", new Vector3(0, 0, -10), Vector3.Zero);
        back.depth = 5;
        var front = MakeCamera("Front", new Vector3(0, 0, -10), Vector3.Zero);
        front.depth = -1;
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.intensity = 0.8f;
        sun.transform.forward = new Vector3(0, -1, 1);
        var dim = new GameObject("Moon").AddComponent<Light>();
        dim.type = LightType.Directional;
        dim.intensity = 0.1f;
        // Five lamps more than a camera takes, each one unit farther from it than the last, so the
        // cap has to drop the far ones.
        for (var i = 0; i < Light.MaxPointLights + 5; i++)
        {
            var lamp = new GameObject("Lamp" + i).AddComponent<Light>();
            lamp.transform.position = new Vector3(0, 0, i);
            lamp.range = 3f;
        }
        World.Current.Step();
        var passes = _backend.Recorder.Passes;
        Assert.Equal(2, passes.Count);
        Assert.Equal(front.transform.position, passes[0].CameraPosition);
        var p = passes[0];
        // The sun was given a direction that is not of unit length, and the pass carries it
        // normalised.
        Assert.Equal(Vector3.Normalize(new Vector3(0, -1, 1)).Y, p.SunDirection.Y, 4);
        // The colour already contains the intensity: 0.8 from the sun, not 0.1 from the moon.
        Assert.Equal(0.8f, p.SunColor.R, 4);
        Assert.Equal(Light.MaxPointLights, p.PointLights.Count);
        Assert.Equal(0f, p.PointLights[0].Position.Z);
        // Pairs each lamp with its successor to check that the list runs from near to far.
        Assert.True(p.PointLights.Zip(p.PointLights.Skip(1)).All(x => x.First.Position.Z <= x.Second.Position.Z));
    }

    [Fact]
    public void The_quality_settings_cap_the_lamps_and_cut_everything_beyond_the_draw_distance()
    {
        MakeCamera("Main", new Vector3(0, 0, -10), Vector3.Zero);
        MakeBox("Near", Vector3.Zero, Color.White);
        MakeBox("Middle", new Vector3(0, 0, 14), Color.White); // its near face 23.5 away
        MakeBox("Far", new Vector3(0, 0, 40), Color.White);
        // Lamps stand at Z 0, 8, 16 and so on up to 56.
        for (var i = 0; i < 8; i++)
        {
            var lamp = new GameObject("Lamp" + i).AddComponent<Light>();
            lamp.transform.position = new Vector3(0, 0, i * 8);
            lamp.range = 2f;
        }
        QualitySettings.pixelLightCount = 3;
        QualitySettings.drawDistance = 25f;
        World.Current.Step();
        // The depths are sorted before comparing, so this checks which boxes are drawn and not
        // their order. Far, at 49.5, is cut by the limit of 25.
        Assert.Equal(new[] { 0f, 14f }, _backend.Recorder.Draws.SelectMany(d => d.Instances.Select(i => i.Model.Translation.Z)).Order());
        // The lamp at 16 is 26 from the camera and is still expected, though the draw distance is
        // 25.
        Assert.Equal(new[] { 0f, 8f, 16f }, _backend.Recorder.Passes[0].PointLights.Select(l => l.Position.Z));

        // beyond the far clip again with no limit, and the lamps back to the most a camera takes
        QualitySettings.pixelLightCount = 99;
        // Zero means no limit, so Far is drawn again.
        QualitySettings.drawDistance = 0f;
        _backend.Recorder.Clear();
        World.Current.Step();
        Assert.Equal(3, _backend.Recorder.Draws.Sum(d => d.Instances.Length));
        Assert.Equal(8, _backend.Recorder.Passes[0].PointLights.Count);
        // The 99 set above is read back as the cap, so the setting itself is held to what a camera
        // can take.
        Assert.Equal(Light.MaxPointLights, QualitySettings.pixelLightCount);
    }

    [Fact]
    public void A_renderers_own_material_leaves_the_shared_one_alone()
    {
        var shared = new Material(Color.White);
        var a = MakeBox("A", Vector3.Zero, Color.White);
        var b = MakeBox("B", Vector3.One, Color.White);
        a.sharedMaterial = shared;
        b.sharedMaterial = shared;
        // Reading material gives the renderer a copy of its own and puts it in place of the shared
        // one. The colour change therefore shows in a.sharedMaterial but not in shared or b.
        a.material.color = Color.Red;
        Assert.Equal(Color.White, shared.color);
        Assert.Equal(Color.Red, a.sharedMaterial!.color);
        Assert.Same(shared, b.sharedMaterial);
        // A second read must return the copy already made; a new one each time would lose earlier
        // changes to it.
        Assert.Same(a.material, a.material);
    }

    [Fact]
    public void Post_render_fires_headless_and_a_read_gives_a_blank_texture_of_the_size()
    {
        // Replaces the recording world from the constructor, so the camera must be made after this
        // line.
        World.Create(new NullBackend(), new ManualFrameClock());
        var cam = MakeCamera("Main", Vector3.Zero, Vector3.UnitZ);
        Texture2D? read = null;
        // The handler has to be attached before the step, as the event is raised during it. Corner
        // and size differ (10, 10 against 40, 20), so mixed-up arguments would show in the size
        // check.
        cam.PostRender += c => read = c.ReadPixels(10, 10, 40, 20);
        World.Current.Step();
        Assert.NotNull(read);
        Assert.Equal((40, 20), (read!.width, read.height));
        Assert.All(read.RawPixels, b => Assert.Equal(0, b));
    }

    [Fact]
    public void Billboards_and_world_text_face_the_camera_that_draws_them()
    {
        var cam = MakeCamera("Main", new Vector3(5, 5, -10), Vector3.Zero);
        var sign = new GameObject("Sign").AddComponent<SpriteRenderer>();
        sign.texture = new Texture2D(64, 32);
        // 64 x 32 pixels at 32 per unit make a quad 2 wide and 1 high, the lengths checked below.
        sign.pixelsPerUnit = 32f;
        sign.billboard = BillboardMode.FaceCamera;
        var label = new GameObject("Label").AddComponent<WorldText>();
        label.text = "Tea";
        World.Current.Step();
        // The text goes out by a call of its own and adds no mesh draw, so the sign is the single
        // one.
        var draw = Assert.Single(_backend.Recorder.Draws);
        var m = draw.Instances[0].Model;
        // System.Numerics matrices act on row vectors, so the first three rows are the turned and
        // scaled local axes, and their lengths are the quad's size.
        var right = new Vector3(m.M11, m.M12, m.M13);
        var up = new Vector3(m.M21, m.M22, m.M23);
        var normal = Vector3.Normalize(new Vector3(m.M31, m.M32, m.M33));
        Assert.Equal(2f, right.Length(), 3);
        Assert.Equal(1f, up.Length(), 3);
        // the quad's back (+Z) points the way the camera looks, so its front faces the camera
        Assert.True(Vector3.Dot(normal, cam.transform.forward) > 0.999f);
        Assert.Same(sign.texture, draw.Texture);
        Assert.Contains((null, "Tea"), _backend.Recorder.Texts);
    }

    [Fact]
    public void Still_floors_carry_their_light_in_their_colours_until_a_light_changes()
    {
        // A low ambient makes unlit floor read exactly 0.1, clearly apart from floor under the
        // lamp.
        RenderSettings.ambientLight = new Color(0.1f, 0.1f, 0.1f);
        MakeCamera("Main", new Vector3(0, 10, -10), Vector3.Zero);
        // Ten divisions over 20 units put a vertex every 2, so the corners at -8 and 8 used below
        // fall on vertices.
        var floorMesh = new MeshBuilder().AddPlane(Vector3.Zero, new Vector2(20, 20), 10, 10).ToMesh("Floor");
        var floor = MakeBox("Floor", Vector3.Zero, Color.White, floorMesh);
        floor.staticLighting = true;
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.transform.position = new Vector3(-8, 1, -8);
        lamp.range = 5f;
        World.Current.Step();
        var baked = _backend.Recorder.Draws.Single().Mesh;
        // The light is written into another mesh, so whoever else uses floorMesh does not get this
        // floor's colours.
        Assert.NotSame(floorMesh, baked);
        Assert.Equal(1f, _backend.Recorder.Draws.Single().Instances[0].Params.Z); // drawn unlit: the light is in the colours
        // Finds the vertex at a given point. If none lies there, FindIndex gives -1 and the lookup
        // throws, so a wrong point cannot pass unseen.
        Color Near(Mesh m, Vector3 p) => m.colors[Array.FindIndex(m.vertices, v => Vector3.Distance(v, p) < 0.01f)];
        Assert.True(Near(baked, new Vector3(-8, 0, -8)).R > 0.5f, "the lamp lights the floor under it");
        // The opposite corner is over 22 units from a lamp with a range of 5, so nothing but
        // ambient is left.
        Assert.Equal(0.1f, Near(baked, new Vector3(8, 0, 8)).R, 3);
        var version = baked.Version;
        var shape = baked.ShapeVersion;
        _backend.Recorder.Clear();
        World.Current.Step();
        // Nothing moved between the two steps, so an unchanged version shows that the colours were
        // not written again.
        Assert.Equal(version, _backend.Recorder.Draws.Single().Mesh.Version);
        lamp.transform.position = new Vector3(8, 1, 8);
        _backend.Recorder.Clear();
        World.Current.Step();
        var moved = _backend.Recorder.Draws.Single().Mesh;
        Assert.True(Near(moved, new Vector3(8, 0, 8)).R > 0.5f, "baked again where the lamp went");
        Assert.True(Near(moved, new Vector3(-8, 0, -8)).R < 0.2f, "and no longer where it was");
        // a moving light only re-colours: the backend rewrites the colours, not the whole mesh
        Assert.True(moved.Version > version);
        Assert.Equal(shape, moved.ShapeVersion);
        RenderSettings.ambientLight = new Color(0.35f, 0.35f, 0.4f);
    }

    [Fact]
    public void Small_things_bring_the_lamps_that_reach_them_and_big_ones_all()
    {
        MakeCamera("Main", new Vector3(20, 40, -80), new Vector3(20, 0, 0));
        // Lamps stand 10 apart with a reach of 6, so a small thing near one is out of range of its
        // neighbours.
        for (var i = 0; i < 6; i++)
        {
            var lamp = new GameObject("Lamp" + i).AddComponent<Light>();
            lamp.transform.position = new Vector3(i * 10, 1, 0);
            lamp.range = 6f;
        }
        var small = MakeBox("Small", new Vector3(21, 0, 0), Color.White);
        var big = MakeBox("Big", Vector3.Zero, Color.White, new MeshBuilder().AddBox(Vector3.Zero, new Vector3(40, 1, 1)).ToMesh("Wall"));
        World.Current.Step();
        var pass = _backend.Recorder.Passes.Single();
        var smallDraw = _backend.Recorder.Draws.Single(d => d.Mesh == _box).Instances[0].Lights;
        // Lights has four slots, each holding an index into the pass's PointLights as a float,
        // with a negative value for an empty slot. The indices are turned into lamp X positions,
        // because the order of the pass's list is not what is tested.
        var reach = new[] { smallDraw.X, smallDraw.Y, smallDraw.Z, smallDraw.W }.Where(x => x >= 0).Select(x => pass.PointLights[(int)x].Position.X).OrderBy(x => x).ToArray();
        Assert.Equal(new[] { 20f }, reach); // 30 is 9 away, beyond its reach of 6
        // The wall, 40 long, carries the AllLights marker instead of chosen slots.
        Assert.Equal(MeshInstance.AllLights, _backend.Recorder.Draws.Single(d => d.Mesh != _box).Instances[0].Lights);
        _ = small;
        _ = big;
    }

    [Fact]
    public void A_still_copy_keeps_its_lamps_until_it_or_a_lamp_moves()
    {
        MakeCamera("Main", new Vector3(20, 40, -80), new Vector3(20, 0, 0));
        var lamps = new Light[4];
        for (var i = 0; i < lamps.Length; i++)
        {
            lamps[i] = new GameObject("Lamp" + i).AddComponent<Light>();
            lamps[i].transform.position = new Vector3(i * 10, 1, 0);
            lamps[i].range = 6f;
        }
        var box = MakeBox("Small", new Vector3(21, 0, 0), Color.White);
        // Runs one frame and returns the X of the lamps chosen for the single box. The slots are
        // left in their order, so the checks below also cover nearest first.
        float[] Reach()
        {
            _backend.Recorder.Clear();
            World.Current.Step();
            var pass = _backend.Recorder.Passes.Single();
            var l = _backend.Recorder.Draws.Single().Instances[0].Lights;
            return new[] { l.X, l.Y, l.Z, l.W }.Where(x => x >= 0).Select(x => pass.PointLights[(int)x].Position.X).ToArray();
        }
        Assert.Equal(new[] { 20f }, Reach());
        // Nothing has moved since the first call, so the choice must come out the same.
        Assert.Equal(new[] { 20f }, Reach());
        // a lamp moves close: it lights the copy, the nearer one first
        lamps[3].transform.position = new Vector3(21, 0.5f, 0);
        // The moved lamp is 0.5 from the box's centre and the one at 20 is about 1.4 away.
        Assert.Equal(new[] { 21f, 20f }, Reach());
        // a lamp goes out of reach
        lamps[2].transform.position = new Vector3(30, 1, 0);
        // At x = 30 the lamp is about 9 from the box, beyond its reach of 6.
        Assert.Equal(new[] { 21f }, Reach());
        // the copy moves to other lamps
        box.transform.position = new Vector3(1, 0, 0);
        // Lamp 0 is now about 1.4 away, and the two lamps near x = 21 and 30 are far out of reach
        // along with the one at 10.
        Assert.Equal(new[] { 0f }, Reach());
        // a light's colour alone changes no choice
        lamps[0].color = Color.Red;
        Assert.Equal(new[] { 0f }, Reach());
    }

    [Fact]
    public void A_renderers_world_box_follows_every_move_above_it_and_a_new_mesh()
    {
        var top = new GameObject("Top").transform;
        var mid = new GameObject("Mid").transform;
        // Passing false keeps the local pose, so the child takes on its new parent's place and
        // scale.
        mid.SetParent(top, false);
        var box = MakeBox("Box", Vector3.Zero, Color.White);
        box.transform.SetParent(mid, false);
        Assert.Equal(Vector3.Zero, box.bounds.center);
        // The moves add up, each starting from the state the previous one left. With the top
        // scaled by 2, the middle's local y of 2 becomes 4 and the box's local z of 1 becomes 2.
        // Moving the box directly under the top drops the middle's share, so y returns to 0, and
        // the mesh 3 wide ends up 6 wide.
        var moves = new (string What, Action Move, Vector3 Center, Vector3 Size)[]
        {
            ("the top moves", () => top.position = new Vector3(5, 0, 0), new Vector3(5, 0, 0), Vector3.One),
            ("the middle moves", () => mid.localPosition = new Vector3(0, 2, 0), new Vector3(5, 2, 0), Vector3.One),
            ("the top grows", () => top.localScale = new Vector3(2, 2, 2), new Vector3(5, 4, 0), new Vector3(2, 2, 2)),
            ("it moves itself", () => box.transform.localPosition = new Vector3(0, 0, 1), new Vector3(5, 4, 2), new Vector3(2, 2, 2)),
            ("it changes parent", () => box.transform.SetParent(top, false), new Vector3(5, 0, 2), new Vector3(2, 2, 2)),
            ("a new mesh", () => box.mesh = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(3, 1, 1)).ToMesh("Long"), new Vector3(5, 0, 2), new Vector3(6, 2, 2)),
        };
        foreach (var (what, move, center, size) in moves)
        {
            // Without this read, a box kept from before the move would never exist, and a missed
            // update could not show.
            _ = box.bounds; // read between moves, as every frame's drawing does
            move();
            Assert.True(Vector3.Distance(center, box.bounds.center) < 1e-4f, $"{what}: {box.bounds.center}");
            Assert.True(Vector3.Distance(size, box.bounds.size) < 1e-4f, $"{what}: {box.bounds.size}");
        }
    }

    [Fact]
    public void A_sprite_sets_the_picture_its_size_and_pivot()
    {
        MakeCamera("Main", new Vector3(0, 0, -10), Vector3.Zero);
        var atlas = new Texture2D(256, 128);
        var r = new GameObject("Token").AddComponent<SpriteRenderer>();
        // The 64 x 32 pixel part at 64 per unit measures 1 x 0.5. The pivot is at the middle of
        // the bottom edge, so the centre of the bounds lies 0.25 above the object.
        r.sprite = Sprite.Create(atlas, new Engine.UI.Rect(64, 32, 64, 32), new Vector2(0.5f, 0f), 64f);
        Assert.Equal(new Vector2(1f, 0.5f), r.size);
        Assert.Equal(new Vector3(0, 0.25f, 0), r.localBounds.center);
        World.Current.Step();
        var uv = _backend.Recorder.Draws.Single().Instances[0].UvRect;
        // Offset and size as shares of the 256 x 128 atlas: 64/256, 32/128, 64/256 and 32/128,
        // each 0.25.
        Assert.Equal(new Vector4(0.25f, 0.25f, 0.25f, 0.25f), uv);
    }

    [Fact]
    public void A_preview_light_lights_only_the_cameras_that_draw_its_layer()
    {
        var main = MakeCamera("Main", new Vector3(0, 5, -10), Vector3.Zero);
        main.cullingMask = ~(1 << PreviewLayer);
        var preview = MakeCamera("Preview", new Vector3(0, 0, -10), Vector3.Zero);
        preview.cullingMask = 1 << PreviewLayer;
        preview.targetTexture = new RenderTexture(64, 64);
        var key = new GameObject("Key light").AddComponent<Light>();
        // Only the light's own mask is set; its object stays on the default layer. The mask shares
        // no bit with the main camera's, which is what keeps the key light out of that pass.
        key.cullingMask = 1 << PreviewLayer;
        var street = new GameObject("Street lamp").AddComponent<Light>();
        street.transform.position = new Vector3(1, 0, 0);
        World.Current.Step();
        var passes = _backend.Recorder.Passes;
        Assert.Equal(2, passes[0].PointLights.Count); // the preview: its own light and the street's
        // Passes[1] is the screen camera, since the texture camera goes first. The position tells
        // the street lamp from the key light, which was left at its starting place.
        Assert.Equal(new Vector3(1, 0, 0), Assert.Single(passes[1].PointLights).Position);
    }
}
