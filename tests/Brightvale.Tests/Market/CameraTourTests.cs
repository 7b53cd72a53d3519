/*
 * Steps the camera's tour from the entry anchor to a stall's anchor and backwards past the start,
 * waiting a second after a step for the camera to arrive.
 */
using System.Numerics;
using Brightvale.Market.Cameras;

namespace Brightvale.Tests.Market;

public class CameraTourTests : CustomerTestWorld
{
    [Fact]
    public void TheTourMovesFromTheEntryViewThroughEveryStallsViewAndBack()
    {
        StartCustomers();
        var tour = CameraControl.gameObject.AddComponent<CameraAnchorTour>();
        var views = CameraAnchorTour.Views();
        Assert.Equal(1 + UnitCount, views.Count);
        Assert.Same(Model.EntryAnchor, views[0]);
        tour.Go(1);
        Assert.Equal(ECameraMode.None, CameraControl.Mode);
        Seconds(1f);
        Assert.Same(Unit(1).Anchor, CameraControl.Anchor);
        Assert.True(Vector3.Distance(Unit(1).Anchor!.CameraPosition, CameraControl.transform.position) < 1e-3f);
        Assert.Equal(ECameraMode.Free, CameraControl.Mode);
        // Index 1 minus 2 is -1, which wraps to the last of the 1 + UnitCount views, index
        // UnitCount.
        tour.Go(-2); // back past the entry view to the last stall's
        Seconds(1f);
        Assert.Same(Unit(UnitCount).Anchor, CameraControl.Anchor);
    }
}
