using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;

namespace Brightvale.Engine.Tests.Navigation;

public class NavMeshCrowdTests() : NavAgentTestWorld(NavMeshTests.SquareWithHole())
{
    [Theory]
    // a body wider than the old fixed 2 m cells reaches past the next cell
    [InlineData(2.5f, 0.5f, 2.8f)]
    [InlineData(0.5f, 0.5f, 0.6f)]
    [InlineData(1.2f, 1.2f, 2.2f)]
    public void Touching_bodies_part_whatever_their_size(float inRadiusA, float inRadiusB, float inGap)
    {
        var a = Spawn(new Vector3(1.9f, 0, 2.5f), "A");
        var b = Spawn(new Vector3(1.9f + inGap, 0, 2.5f), "B");
        a.radius = inRadiusA;
        b.radius = inRadiusB;
        var before = Flat(a.transform.position, b.transform.position);
        for (var i = 0; i < 30; i++) World.Current.Step();
        Assert.True(Flat(a.transform.position, b.transform.position) > before + 0.05f, "they push apart");
    }

    [Fact]
    public void Bodies_out_of_reach_are_left_alone_and_a_far_spread_crowd_still_parts()
    {
        var a = Spawn(new Vector3(2, 0, 2), "A");
        var b = Spawn(new Vector3(3.2f, 0, 2), "B");
        var c = Spawn(new Vector3(18, 0, 18), "C");
        var d = Spawn(new Vector3(18.3f, 0, 18), "D");
        var aAt = a.transform.position;
        var bAt = b.transform.position;
        for (var i = 0; i < 30; i++) World.Current.Step();
        Assert.Equal(aAt, a.transform.position);
        Assert.Equal(bAt, b.transform.position);
        Assert.True(Flat(c.transform.position, d.transform.position) > 0.5f);
    }
}
