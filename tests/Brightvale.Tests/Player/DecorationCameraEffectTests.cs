/*
 * Checks that a camera effect is built from its template once, is placed under the effect root,
 * and is cleared when the next effect cannot be loaded. A build counter in the registered template
 * reveals any repeated loading.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Player.Items;

namespace Brightvale.Tests.Player;

public class DecorationCameraEffectTests : PlayerTestWorld
{
    [Fact]
    public void TheSameEffectIsLoadedOnceAndAMissingOneStaysCleared()
    {
        var builds = 0;
        Resources.RegisterTemplate("Prefabs/Decoration/CameraEffect/Rain", () =>
        {
            builds++;
            // Only the parent gets layer 5 here; the child's layer 5 checked below is set when the
            // effect is applied.
            var effect = new GameObject("Rain") { layer = 5 };
            new GameObject("Drops").transform.SetParent(effect.transform);
            return effect;
        });
        var root = new GameObject("EffectRoot");
        var camera = new GameObject("Camera").AddComponent<DecorationCameraEffect>();
        camera.EffectRoot = root.transform;
        var rain = new DecorationTableData { Id = 5, Type = EDecorationType.CameraEffect, PrefabName = "Rain" };

        camera.ApplyEffect(rain);
        // Taken as a baseline, so the check does not depend on how many builds the first apply
        // needs.
        var buildsAfterFirst = builds;
        camera.ApplyEffect(rain);
        Assert.Equal("Prefabs/Decoration/CameraEffect/Rain", camera.LastEffectName);
        Assert.Equal(1, root.transform.childCount);
        Assert.Equal(5, camera.Effect!.transform.GetChild(0).gameObject.layer);
        Assert.Equal(buildsAfterFirst, builds); // the second apply loads nothing

        // No template is registered for Snow. The old rain effect must go as well, and the
        // remembered name with it.
        camera.ApplyEffect(new DecorationTableData { Id = 6, Type = EDecorationType.CameraEffect, PrefabName = "Snow" });
        Assert.Null(camera.Effect);
        Assert.Equal("", camera.LastEffectName);
        Assert.Same(camera, DecorationCameraEffect.Instance);
    }
}
